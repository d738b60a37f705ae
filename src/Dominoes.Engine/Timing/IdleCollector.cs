namespace Dominoes.Engine.Timing;

/// <summary>
/// Collects the young objects between frames, in the time the loop would spend waiting for the next one, before the
/// runtime would do it on its own in the middle of a frame. A frame allocates little, so with a threshold below the
/// runtime's own budget every collection of a steady game falls here, and each finds only the few objects that are
/// still young; a collection the runtime made anyway starts the count again.
/// </summary>
public sealed class IdleCollector
{
    /// <summary>Well below the young generation's budget on any machine, yet a few hundred steady frames or a few saves apart.</summary>
    public const long DefaultThresholdBytes = 1024 * 1024;

    private readonly long _threshold;
    private readonly Func<long> _allocated;
    private readonly Func<int> _collectionCount;
    private readonly Action _collect;
    private long _allocatedAtLast;
    private int _countAtLast;

    public IdleCollector(long thresholdBytes = DefaultThresholdBytes)
        : this(thresholdBytes, () => GC.GetTotalAllocatedBytes(), () => GC.CollectionCount(0), () => GC.Collect(0, GCCollectionMode.Forced, blocking: true))
    {
    }

    /// <param name="allocated">Bytes allocated by the process so far.</param>
    /// <param name="collectionCount">Collections of the young generation so far, whoever made them.</param>
    public IdleCollector(long thresholdBytes, Func<long> allocated, Func<int> collectionCount, Action collect)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(thresholdBytes);
        _threshold = thresholdBytes;
        _allocated = allocated;
        _collectionCount = collectionCount;
        _collect = collect;
        _allocatedAtLast = allocated();
        _countAtLast = collectionCount();
    }

    /// <summary>Collections made here.</summary>
    public int Collections { get; private set; }

    /// <summary>Called once a frame is done; collects when enough was allocated since the last collection. True when it did.</summary>
    public bool AfterFrame()
    {
        int count = _collectionCount();
        if (count != _countAtLast)
        {
            _countAtLast = count;
            _allocatedAtLast = _allocated();
            return false;
        }
        if (_allocated() - _allocatedAtLast < _threshold)
            return false;
        _collect();
        Collections++;
        _countAtLast = _collectionCount();
        _allocatedAtLast = _allocated();
        return true;
    }
}
