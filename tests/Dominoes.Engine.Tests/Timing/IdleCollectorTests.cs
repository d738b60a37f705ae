/*
 * Checks when IdleCollector decides to collect, with plain counters in place of the real garbage
 * collector. The tests move the counters by hand and call AfterFrame, which returns true when it
 * has collected.
 */
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Timing;

public sealed class IdleCollectorTests
{
    private long _allocated;
    private int _runtimeCollections;
    private int _ours;

    /// <summary>
    /// The count it reads includes its own collections as well as the runtime's.
    /// </summary>
    private IdleCollector Collector() => new(1000, () => _allocated, () => _runtimeCollections + _ours, () => _ours++);

    [Fact]
    public void CollectsOnceTheThresholdIsAllocated_AndCountsAgainFromThere()
    {
        var collector = Collector();
        _allocated = 999;
        Assert.False(collector.AfterFrame());
        _allocated = 1000;
        Assert.True(collector.AfterFrame());
        _allocated = 1999;
        Assert.False(collector.AfterFrame());
        _allocated = 2000;
        Assert.True(collector.AfterFrame());
        Assert.Equal((2, 2), (collector.Collections, _ours));
    }

    [Fact]
    public void ACollectionTheRuntimeMadeStartsTheCountAgain()
    {
        var collector = Collector();
        _allocated = 900;
        Assert.False(collector.AfterFrame());
        _runtimeCollections++;
        _allocated = 1100;
        // The count restarts at 1100, where the runtime's collection is noticed, so 2099 is one
        // short of the threshold and 2100 reaches it.
        Assert.False(collector.AfterFrame());
        _allocated = 2099;
        Assert.False(collector.AfterFrame());
        _allocated = 2100;
        Assert.True(collector.AfterFrame());
        Assert.Equal(1, _ours);
    }
}
