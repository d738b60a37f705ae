using System.Runtime.CompilerServices;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// The copies made so far, by the identity of their originals: an open table probed in place, an original beside
/// its copy, since a dictionary with a comparer asks it through an interface twice per object and was the copy's
/// largest part.
/// </summary>
internal sealed class CopyTable
{
    private Entry[] _entries;
    private int _count;

    /// <param name="capacity">A power of two; the table grows before it is half full.</param>
    public CopyTable(int capacity) => _entries = new Entry[capacity];

    /// <summary>
    /// The place of <paramref name="original"/>'s copy: the earlier copy when <paramref name="found"/>, else an empty
    /// place now kept for it, to be set before anything else is added.
    /// </summary>
    public ref object? Find(object original, out bool found)
    {
        var entries = _entries;
        int mask = entries.Length - 1;
        int i = RuntimeHelpers.GetHashCode(original) & mask;
        while (entries[i].Original is { } key)
        {
            if (ReferenceEquals(key, original))
            {
                found = true;
                return ref entries[i].Copy;
            }
            i = (i + 1) & mask;
        }
        found = false;
        if ((_count + 1) * 2 > entries.Length)
        {
            Grow();
            return ref Find(original, out found);
        }
        entries[i].Original = original;
        _count++;
        return ref entries[i].Copy;
    }

    /// <summary>Empties the table, so it keeps nothing alive; its size stays for the next copy.</summary>
    public void Clear()
    {
        if (_count > 0)
        {
            Array.Clear(_entries);
            _count = 0;
        }
    }

    private void Grow()
    {
        var entries = _entries;
        _entries = new Entry[entries.Length * 2];
        _count = 0;
        foreach (var entry in entries)
        {
            if (entry.Original is { } original)
            {
                Find(original, out _) = entry.Copy;
            }
        }
    }

    private struct Entry
    {
        public object? Original;
        public object? Copy;
    }
}
