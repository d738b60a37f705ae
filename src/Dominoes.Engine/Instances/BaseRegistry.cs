using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>
/// A keyed registry: <see cref="Add"/> makes the value for a key through <see cref="Create"/> and keeps it both by
/// key and in the order of adding.
/// </summary>
public abstract class BaseRegistry<TKey, TValue> : Component where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _byKey = new();
    private readonly List<TValue> _ordered = new();

    public int Count => _ordered.Count;

    protected IReadOnlyDictionary<TKey, TValue> ByKey => _byKey;

    /// <summary>Creates and registers the value for the key; a key already present keeps its value and returns it.</summary>
    public TValue Add(TKey key)
    {
        if (_byKey.TryGetValue(key, out var existing)) return existing;
        var value = Create(key);
        _byKey[key] = value;
        _ordered.Add(value);
        return value;
    }

    /// <summary>The value of the key; throws <see cref="KeyNotFoundException"/> when it was never added.</summary>
    public TValue Get(TKey key) => _byKey[key];

    public bool TryGet(TKey key, out TValue value) => _byKey.TryGetValue(key, out value!);

    public bool Contains(TKey key) => _byKey.ContainsKey(key);

    /// <summary>Every value, in the order the keys were added.</summary>
    public IReadOnlyList<TValue> GetAll() => _ordered;

    public virtual void Clear()
    {
        _byKey.Clear();
        _ordered.Clear();
    }

    protected abstract TValue Create(TKey key);
}
