namespace Dominoes.Bench;

/// <summary>
/// What the measured frames cost the heap: bytes allocated by the frame thread and by every other thread (the save
/// writer, the Expert's searches), collections of each generation and the time the collector held every thread.
/// </summary>
internal sealed class HeapWatch
{
    private long _total;
    private long _frameThread;
    private readonly int[] _collections = new int[3];
    private TimeSpan _paused;

    public void Start()
    {
        _total = GC.GetTotalAllocatedBytes(precise: true);
        for (int g = 0; g < 3; g++) _collections[g] = GC.CollectionCount(g);
        _paused = GC.GetTotalPauseDuration();
    }

    private readonly List<double> _idle = [];

    public void FrameAllocated(long bytes) => _frameThread += bytes;

    /// <summary>A collection made between frames, and how long it took.</summary>
    public void IdleCollected(double milliseconds) => _idle.Add(milliseconds);

    public string Summary()
    {
        long total = GC.GetTotalAllocatedBytes(precise: true) - _total;
        // CollectionCount(g) counts every collection of generation g or older; the differences give each generation alone.
        int all0 = GC.CollectionCount(0) - _collections[0], all1 = GC.CollectionCount(1) - _collections[1], all2 = GC.CollectionCount(2) - _collections[2];
        return $"allocated frame thread {_frameThread / 1024.0 / 1024.0:F2} MB, other threads {(total - _frameThread) / 1024.0 / 1024.0:F2} MB; "
            + $"collections gen0 {all0 - all1} gen1 {all1 - all2} gen2 {all2}, paused {(GC.GetTotalPauseDuration() - _paused).TotalMilliseconds:F1} ms; "
            + $"{_idle.Count} of them between frames{(_idle.Count == 0 ? "" : $", median {_idle.Order().ElementAt(_idle.Count / 2):F2} max {_idle.Max():F2} ms")}; "
            + $"last {Describe(GC.GetGCMemoryInfo(GCKind.Ephemeral))}";
    }

    private static string Describe(GCMemoryInfo info) =>
        $"ephemeral collection: gen{info.Generation}, heap {info.HeapSizeBytes / 1024.0 / 1024.0:F1} MB, promoted {info.PromotedBytes / 1024.0:F0} KB, "
        + $"pause {info.PauseDurations[0].TotalMilliseconds:F2} ms, compacted {info.Compacted}, pinned {info.PinnedObjectsCount}, "
        + $"gens {string.Join("/", info.GenerationInfo.ToArray().Select(g => $"{g.SizeAfterBytes / 1024}K"))}";
}
