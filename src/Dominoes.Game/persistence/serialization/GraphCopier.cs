using System.Collections;
namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Copies one object graph through its stored members alone, sharing what the original shares, so the copy is what
/// reading the original's stored form back would give, without the text in between. It refuses what
/// <see cref="GraphWriter"/> would refuse, at the same places, so a copy made now can be written later without failing.
/// Lives for one copy.
/// </summary>
internal sealed class GraphCopier(TypeShapeCatalog shapes, TypeAllowList allowed)
{
    // Sized for a saved game's few hundred objects, as the writer's table is.
    private const int ExpectedObjects = 512;

    private readonly Dictionary<object, object> _copies = new(ExpectedObjects, ReferenceEqualityComparer.Instance);

    public object? CopyRoot(object? value, Type declared) => Copy(value, declared, 0);

    // The depth counted as the writer counts it, so a graph the writer takes is never refused here, nor the reverse.
    private object? Copy(object? value, Type declared, int depth)
    {
        if (value == null)
        {
            return null;
        }
        var type = value.GetType();
        var shape = shapes.Get(type);
        switch (shape.Kind)
        {
            case ShapeKind.Float:
                StoredGraphRules.Finite(value);
                return value;
            case ShapeKind.Bool or ShapeKind.Integer or ShapeKind.Decimal or ShapeKind.Char or ShapeKind.String
                or ShapeKind.Enum or ShapeKind.DateTime:
                // Immutable: the copy may share them.
                return value;
            case ShapeKind.Array:
                StoredGraphRules.CheckDepth(depth + 1);
                return CopyArray((Array)value, shape.ElementType, depth + 1);
            case ShapeKind.Unsupported:
                throw new StoredMappingException($"Cannot store a value of type {type.FullName}");
        }
        return CopyComposite(value, Nullable.GetUnderlyingType(declared) ?? declared, shape, depth + 1);
    }

    private object CopyComposite(object value, Type declared, TypeShape shape, int depth)
    {
        StoredGraphRules.CheckDepth(depth);
        if (shape.IsTracked && _copies.TryGetValue(value, out var earlier))
        {
            return earlier;
        }
        StoredGraphRules.NeedsTypeName(shapes, allowed, shape, declared);
        if (!shape.HasParameterlessConstructor)
        {
            throw new StoredMappingException($"{shape.Type.FullName} has no parameterless constructor, so it could not be read back");
        }
        var copy = Activator.CreateInstance(shape.Type, nonPublic: true)!;
        if (shape.IsTracked)
        {
            // Known before its members are copied: a member may lead back to it.
            _copies.Add(value, copy);
        }
        switch (shape.Kind)
        {
            case ShapeKind.List:
                CopyList((IList)value, (IList)copy, shape.ElementType, depth);
                break;
            case ShapeKind.Dictionary:
                CopyDictionary((IDictionary)value, (IDictionary)copy, shape, depth);
                break;
            default:
                CopyObject(value, copy, shape, depth);
                break;
        }
        return copy;
    }

    private void CopyObject(object value, object copy, TypeShape shape, int depth)
    {
        if (shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)value).OnBeforeSerialize();
        }
        foreach (var member in shape.Members)
        {
            try
            {
                if (member.CopyScalar is { } copyScalar)
                {
                    copyScalar(value, copy);
                    continue;
                }
                object? stored = Copy(member.GetValue(value), member.Type, depth);
                // A member written but never read back is what the copy's own getter makes of the rest.
                if (member.CanSet)
                {
                    member.SetValue(copy, stored);
                }
            }
            catch (StoredMappingException e)
            {
                throw e.Within("." + member.Name);
            }
        }
        if (shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)copy).OnAfterDeserialize();
        }
    }

    private void CopyList(IList list, IList copy, Type elementType, int depth)
    {
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                copy.Add(Copy(list[i], elementType, depth));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
    }

    private Array CopyArray(Array array, Type elementType, int depth)
    {
        var copy = Array.CreateInstance(elementType, array.Length);
        // Arrays of objects index without reflection: a tile's connectors are copied at every save.
        if (array is object?[] items && copy is object?[] copies)
        {
            for (int i = 0; i < items.Length; i++)
            {
                try
                {
                    copies[i] = Copy(items[i], elementType, depth);
                }
                catch (StoredMappingException e)
                {
                    throw e.Within($"[{i}]");
                }
            }
            return copy;
        }
        for (int i = 0; i < array.Length; i++)
        {
            try
            {
                copy.SetValue(Copy(array.GetValue(i), elementType, depth), i);
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
        return copy;
    }

    private void CopyDictionary(IDictionary dictionary, IDictionary copy, TypeShape shape, int depth)
    {
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            var key = Copy(entries.Key, shape.KeyType, depth)!;
            try
            {
                copy.Add(key, Copy(entries.Value, shape.ElementType, depth + 1));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{key}]");
            }
        }
    }
}
