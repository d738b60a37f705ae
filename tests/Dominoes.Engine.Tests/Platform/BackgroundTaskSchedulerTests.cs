/*
 * Queues work on the shared scheduler and checks that it runs in submission order, on one thread
 * that is not the caller's, and that a thrown exception reaches only the task it belongs to. A
 * scheduling policy belongs to a thread, so the work reads it from inside itself through
 * CurrentThreadPolicy. Off Linux the policy checks are skipped.
 */
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Tests.Platform;

public sealed class BackgroundTaskSchedulerTests
{
    private const int SchedBatch = 3;

    [Fact]
    public async Task Work_RunsInOrder_OnOneThreadThatIsNotTheCallers_AndBatchScheduledOnLinux()
    {
        var order = new List<int>();
        // ToList runs the lazy Select here, so all five pieces are queued in index order before
        // the wait begins.
        var runs = Enumerable.Range(0, 5).Select(i => BackgroundTaskScheduler.Shared.Run(() =>
        {
            lock (order) order.Add(i);
            return (Environment.CurrentManagedThreadId, Policy: CurrentThreadPolicy());
        })).ToList();

        var seen = await Task.WhenAll(runs).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal([0, 1, 2, 3, 4], order);
        var thread = Assert.Single(seen.Select(s => s.CurrentManagedThreadId).Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        if (OperatingSystem.IsLinux()) Assert.All(seen, s => Assert.Equal(SchedBatch, s.Policy));
    }

    [Fact]
    public async Task FailedWork_FailsItsTask_AndLaterWorkStillRuns()
    {
        // Both pieces are queued before either is awaited, so the second has to get past the
        // failure of the first.
        var failed = BackgroundTaskScheduler.Shared.Run<int>(() => throw new InvalidOperationException("search broke"));
        var later = BackgroundTaskScheduler.Shared.Run(() => 7);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failed.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal("search broke", error.Message);
        Assert.Equal(7, await later.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Policy_TakesOnAThreadOfItsOwn()
    {
        (bool Applied, int Policy) result = default;
        // A fresh thread takes the policy, which leaves the test runner's own thread as it was.
        // Join guarantees that the result is set before it is read.
        var thread = new Thread(() => result = (BackgroundThreadPolicy.ApplyToCurrentThread(), CurrentThreadPolicy()));
        thread.Start();
        thread.Join();

        Assert.True(result.Applied);
        if (OperatingSystem.IsLinux()) Assert.Equal(SchedBatch, result.Policy);
    }

    // Field 41 of the thread's stat line, counted after the command name's closing parenthesis; -1 off Linux.
    private static int CurrentThreadPolicy()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        string stat = File.ReadAllText("/proc/thread-self/stat");
        // The command name may hold spaces and parentheses itself, so the split starts two
        // characters after the last one. The first item is then field 3, which puts field 41 at
        // index 38.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[41 - 3], System.Globalization.CultureInfo.InvariantCulture);
    }
}
