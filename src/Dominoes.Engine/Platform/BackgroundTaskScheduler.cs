using System.Collections.Concurrent;

namespace Dominoes.Engine.Platform;

/// <summary>
/// Runs tasks, in order, on one thread of its own under <see cref="BackgroundThreadPolicy"/>: long searches started
/// from the frame thread, which a pool thread would interrupt on a busy core the moment it woke. The thread is a
/// background one and lives as long as the process, as the pool's do.
/// </summary>
public sealed class BackgroundTaskScheduler : TaskScheduler
{
    private static readonly Lazy<BackgroundTaskScheduler> SharedInstance = new(() => new BackgroundTaskScheduler("Background searches"));

    private readonly BlockingCollection<Task> _queue = [];

    private BackgroundTaskScheduler(string name)
    {
        var thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>The one such thread of the process.</summary>
    public static BackgroundTaskScheduler Shared => SharedInstance.Value;

    public override int MaximumConcurrencyLevel => 1;

    /// <summary>Runs <paramref name="work"/> on the scheduler's thread.</summary>
    public Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, this);

    protected override void QueueTask(Task task) => _queue.Add(task);

    // Never on the caller's thread: that is the frame the work was sent away from.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    private void Run()
    {
        BackgroundThreadPolicy.ApplyToCurrentThread();
        foreach (var task in _queue.GetConsumingEnumerable()) TryExecuteTask(task);
    }
}
