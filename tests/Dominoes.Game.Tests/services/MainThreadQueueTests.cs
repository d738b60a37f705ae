/*
 * Checks TovraThreadManager, which takes actions and sequences from any thread and runs them on
 * the main thread when a frame is stepped. The test's own thread plays the main thread: workers
 * only post, and Host.Step runs what they left. Most tests join the worker before stepping, so
 * that everything is queued by then and the result does not depend on timing. The last test covers
 * where the queue and the event manager live and that there is one of each.
 */
using System.Collections;
using Dominoes.Engine.Logging;
using Dominoes.Game.Services;

namespace Dominoes.Game.Tests.Services;

/// <summary>Work posted from other threads, run on the main thread once per frame.</summary>
public sealed class MainThreadQueueTests
{
    private readonly BridgeHost _bridge = new();
    private readonly TovraThreadManager _queue = TovraThreadManager.GetInstance();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    [Fact]
    public void ItemsFromABackgroundThread_RunOnTheNextFrame_InPostingOrder_OnTheMainThread()
    {
        _bridge.Host.Step();
        var ran = new List<int>();
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                // A for loop has one variable for all its rounds, so without this copy each action
                // would add the final value 5.
                int n = i;
                _queue.RunOnMainThread(() => { ran.Add(n); threads.Add(Environment.CurrentManagedThreadId); });
            }
        });
        worker.Start();
        worker.Join();
        // The worker has ended, so an empty list shows that posting alone runs nothing.
        Assert.Empty(ran);

        _bridge.Host.Step();

        Assert.Equal([0, 1, 2, 3, 4], ran);
        Assert.All(threads, t => Assert.Equal(_mainThread, t));
        Assert.Equal(0, _queue.PendingCount);
    }

    [Fact]
    public void AFailingItem_IsLogged_AndTheOthersStillRun()
    {
        var ran = new List<string>();
        _queue.RunOnMainThread(() => ran.Add("first"));
        _queue.RunOnMainThread(() => throw new InvalidOperationException("broken item"));
        _queue.RunOnMainThread(() => ran.Add("third"));

        _bridge.Host.Step();

        Assert.Equal(["first", "third"], ran);
        Assert.Contains(_bridge.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Exception?.Message == "broken item");
    }

    [Fact]
    public void AnItemMayPostMore_AndReachTheQueueWithoutDeadlock_TheNewOnesWaitForTheNextFrame()
    {
        var ran = new List<string>();
        // A failed assertion inside this action would only be logged by the queue, but "inner"
        // would then never be posted and the last assertion would fail.
        _queue.RunOnMainThread(() =>
        {
            ran.Add("outer");
            // Runs outside the lock: posting (and asking the count, which takes the lock) must not block.
            Assert.Equal(0, _queue.PendingCount);
            _queue.RunOnMainThread(() => ran.Add("inner"));
            // Draining from within a running item must leave "inner" queued; if it ran here, the
            // first step would already give both entries.
            _queue.Drain();
        });

        _bridge.Host.Step();
        Assert.Equal(["outer"], ran);
        _bridge.Host.Step();
        Assert.Equal(["outer", "inner"], ran);
    }

    [Fact]
    public void ManyThreadsPostingWhileFramesRun_EveryItemRunsOnce_EachThreadsInItsOrder()
    {
        const int threads = 4, perThread = 2000;
        // A plain list is enough although four threads post, because the actions that add to it
        // all run on the main thread.
        var ran = new List<(int Thread, int Index)>();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < perThread; i++)
            {
                int index = i;
                _queue.RunOnMainThread(() => ran.Add((t, index)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive)) _bridge.Host.Step();
        // Items posted after the last frame of the loop may still be waiting; with all workers
        // ended, one more frame empties the queue.
        _bridge.Host.Step();

        Assert.Equal(threads * perThread, ran.Count);
        // Order is promised only within a thread. Items of different threads may mix, so each
        // thread's indexes are filtered out and compared with 0 to 1999.
        for (int t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.Thread == t).Select(r => r.Index));
    }

    [Fact]
    public void SequencesStartOnTheNextFrame_AndCanBeStoppedTheSameWay()
    {
        int steps = 0;
        IEnumerator Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var sequence = Counting();
        var worker = new Thread(() => _queue.RunOnMainThread(sequence));
        worker.Start();
        worker.Join();
        Assert.Equal(0, steps);

        _bridge.Host.Step(3);
        // Three frames advance the sequence once each; the range leaves room for one extra step
        // when it starts.
        Assert.InRange(steps, 3, 4);

        // The request to stop is queued as well and identifies the sequence by its object. One
        // frame has to pass before the count is taken, or a last step could still change it.
        _queue.StopRunningOnMainThread(sequence);
        _bridge.Host.Step();
        int stoppedAt = steps;
        _bridge.Host.Step(5);
        Assert.Equal(stoppedAt, steps);
    }

    [Fact]
    public void TheQueueAndTheEventManager_LiveOnTheirOwnNamedObjects_AcrossScenes()
    {
        var events = TovraLibEventManager.GetInstance();
        Assert.Equal(TovraThreadManager.ObjectName, _queue.Node.Name);
        Assert.Equal(TovraLibEventManager.ObjectName, events.Node.Name);
        Assert.True(_queue.Node.IsKeptAcrossSceneLoads);
        Assert.True(events.Node.IsKeptAcrossSceneLoads);
        Assert.Same(_queue, TovraThreadManager.GetInstance());
        Assert.Same(events, TovraLibEventManager.GetInstance());
    }
}
