namespace Dominoes.Game.Persistence.Serialization;

/// <summary>Copies of one-dimensional arrays; their elements are copied, counted one level deeper by the caller.</summary>
internal static class ArrayCopy
{
    public static Array Copy(GraphCopier copier, Array array, TypeShape shape, int depth)
    {
        var elements = shape.ElementSlot;
        // Immutable, always storable elements are the copy's as they are.
        if (elements.IsPlain)
        {
            return (Array)array.Clone();
        }
        // Of the same class and length; every element is replaced below.
        var copy = (Array)array.Clone();
        // Arrays of objects index without reflection: a tile's connectors are copied at every save.
        if (array is object?[] items && copy is object?[] copies)
        {
            for (int i = 0; i < items.Length; i++)
            {
                try
                {
                    copies[i] = copier.Copy(items[i], elements, depth);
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
                copy.SetValue(copier.Copy(array.GetValue(i), elements, depth), i);
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
        return copy;
    }
}
