using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>
/// The one way work from other threads reaches the main thread: items are queued under a lock from any thread,
/// and once per frame the queue is taken whole and its items run in posting order, outside the lock (an item may
/// post more: those run on the next frame). A failing item is logged and the others still run.
/// Take the manager (<see cref="GetInstance"/>) on the main thread and hand it to the worker.
/// </summary>
public sealed class TovraThreadManager : SingleInstance<TovraThreadManager>
{
    public const string ObjectName = "TovraThreadManager";

    private readonly object _lock = new();
    private readonly Dictionary<IEnumerator, Sequence> _sequences = new();
    private List<Action> _queue = new();
    private List<Action> _draining = new();
    private bool _isDraining;

    protected override bool SurvivesSceneLoads => true;

    public static TovraThreadManager GetInstance() => BridgeObjects.GetOrCreate<TovraThreadManager>(ObjectName);

    /// <summary>Items waiting for the next frame.</summary>
    public int PendingCount
    {
        get { lock (_lock) return _queue.Count; }
    }

    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(action);
    }

    /// <summary>Starts a timed sequence on this object on the next frame.</summary>
    public void RunOnMainThread(IEnumerator sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        Enqueue(() => _sequences[sequence] = StartSequence(sequence));
    }

    /// <summary>Stops, on the next frame, a sequence started through <see cref="RunOnMainThread(IEnumerator)"/>.</summary>
    public void StopRunningOnMainThread(IEnumerator sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        Enqueue(() =>
        {
            if (_sequences.Remove(sequence, out var running)) StopSequence(running);
        });
    }

    protected override void Awake() => Node.Name = ObjectName;

    protected override void Update() => Drain();

    /// <summary>Runs every item queued so far. Called once per frame; tests may call it to stand in for a frame.</summary>
    public void Drain()
    {
        // An item that drains again would walk the list being walked; its new items wait for the next frame.
        if (_isDraining) return;
        lock (_lock)
        {
            if (_queue.Count == 0) return;
            (_queue, _draining) = (_draining, _queue);
        }
        _isDraining = true;
        try
        {
            foreach (var item in _draining)
            {
                try
                {
                    item();
                }
                catch (Exception e)
                {
                    Log.Error(BridgeObjects.LogChannel, "A work item for the main thread failed.", e);
                }
            }
        }
        finally
        {
            _draining.Clear();
            _isDraining = false;
        }
        foreach (var done in _sequences.Where(s => !s.Value.IsRunning).Select(s => s.Key).ToList()) _sequences.Remove(done);
    }

    private void Enqueue(Action item)
    {
        lock (_lock) _queue.Add(item);
    }
}
