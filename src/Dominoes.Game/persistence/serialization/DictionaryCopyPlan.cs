/*
 * Fills a new dictionary by walking the original's entries, passing keys and values through the
 * copier unless their declared type is plain.
 */
namespace Dominoes.Game.Persistence.Serialization;

/// <summary>A <see cref="Dictionary{TKey, TValue}"/> copied through its own type, its entries in their order.</summary>
internal sealed class DictionaryCopyPlan<TKey, TValue>(TypeShape shape) : CopyPlan(shape)
    where TKey : notnull
{
    private readonly CopySlot _keys = new(typeof(TKey));

    public override object Create() => new Dictionary<TKey, TValue>();

    public override void Fill(GraphCopier copier, object original, object copy, int depth)
    {
        var copies = (Dictionary<TKey, TValue>)copy;
        var values = Shape.ElementSlot;
        foreach (var entry in (Dictionary<TKey, TValue>)original)
        {
            // Copied outside the try, so a refusal within the key gets no [key] step here; only
            // the value's refusals do.
            var key = _keys.IsPlain ? entry.Key : (TKey)copier.Copy(entry.Key, _keys, depth)!;
            try
            {
                // Plain values skip the copier and its boxing; others count one level deeper than
                // the key.
                copies.Add(key, values.IsPlain ? entry.Value : (TValue)copier.Copy(entry.Value, values, depth + 1)!);
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{copier.KeyText(entry.Key, typeof(TKey))}]");
            }
        }
    }
}
