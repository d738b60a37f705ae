/*
 * Copies a List<T> in two steps, Create for the empty list and Fill for its elements, either in
 * bulk or one by one through the copier.
 */
namespace Dominoes.Game.Persistence.Serialization;

/// <summary>A <see cref="List{T}"/> copied through its own type, without the untyped list's calls.</summary>
internal sealed class ListCopyPlan<T>(TypeShape shape) : CopyPlan(shape)
{
    public override object Create() => new List<T>();

    public override void Fill(GraphCopier copier, object original, object copy, int depth)
    {
        var list = (List<T>)original;
        var copies = (List<T>)copy;
        var elements = Shape.ElementSlot;
        // Plain elements need no copier and are added in one go; others go one at a time, so a
        // failure can be named by its index.
        if (elements.IsPlain)
        {
            copies.AddRange(list);
            return;
        }
        copies.Capacity = list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                copies.Add((T)copier.Copy(list[i], elements, depth)!);
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
    }
}
