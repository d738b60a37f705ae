/*
 * Copies an instance through non-generic interfaces and member reflection, the shape's kind
 * choosing between list, dictionary and object. Create makes the empty instance and Fill populates
 * it as a separate step, so the copier can record the copy in between and a member leading back to
 * its owner finds it. Each nested value goes back through the copier, and a refusal gains one path
 * step per level on its way out.
 */
using System.Collections;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// The copy by reflection, for the classes a compiled plan does not take: value types, collections other than
/// <see cref="List{T}"/> and <see cref="Dictionary{TKey, TValue}"/>, and where the platform cannot compile.
/// </summary>
internal sealed class FallbackCopyPlan(TypeShape shape) : CopyPlan(shape)
{
    private readonly CopySlot _elements = new(shape.ElementType);
    private readonly CopySlot _keys = new(shape.KeyType);

    /// <summary>
    /// Accepts a non-public parameterless constructor too. A value type comes back boxed, and Fill
    /// works on that same box.
    /// </summary>
    public override object Create() => Activator.CreateInstance(Shape.Type, nonPublic: true)!;

    public override void Fill(GraphCopier copier, object original, object copy, int depth)
    {
        switch (Shape.Kind)
        {
            case ShapeKind.List:
                CopyList(copier, (IList)original, (IList)copy, depth);
                break;
            case ShapeKind.Dictionary:
                CopyDictionary(copier, (IDictionary)original, (IDictionary)copy, depth);
                break;
            default:
                CopyObject(copier, original, copy, depth);
                break;
        }
    }

    private void CopyObject(GraphCopier copier, object original, object copy, int depth)
    {
        // Must run before the members are read, since a receiver may bring its stored members up
        // to date here.
        if (Shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)original).OnBeforeSerialize();
        }
        foreach (var member in Shape.Members)
        {
            try
            {
                copier.CopyMember(member, original, copy, depth);
            }
            catch (StoredMappingException e)
            {
                throw e.Within("." + member.Name);
            }
        }
        // Only once all members are set, because the receiver rebuilds its state from them.
        if (Shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)copy).OnAfterDeserialize();
        }
    }

    private void CopyList(GraphCopier copier, IList list, IList copy, int depth)
    {
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                copy.Add(copier.Copy(list[i], _elements, depth));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
    }

    private void CopyDictionary(GraphCopier copier, IDictionary dictionary, IDictionary copy, int depth)
    {
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            // Outside the try, as a refused key has no entry step of its own.
            var key = copier.Copy(entries.Key, _keys, depth)!;
            try
            {
                copy.Add(key, copier.Copy(entries.Value, _elements, depth + 1));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{copier.KeyText(entries.Key, Shape.KeyType)}]");
            }
        }
    }
}
