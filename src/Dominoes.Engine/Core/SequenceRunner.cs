using System.Collections;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Core;

/// <summary>Advances every running sequence once per frame, after the components' updates.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> _running = new();
    private readonly FrameClock _clock;
    private int _ranFrame = -1;
    private readonly Logger _log;

    internal SequenceRunner(FrameClock clock, Logger log)
    {
        _clock = clock;
        _log = log;
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var s in _running) if (s.IsRunning) n++;
            return n;
        }
    }

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            _log.Warning("Engine", $"Sequence not started: {owner} is not active.");
            sequence.Stop();
            return sequence;
        }
        _running.Add(sequence);
        Run(sequence, s => s.Resume(_clock.FrameCount));
        _ranFrame = _clock.FrameCount;
        return sequence;
    }

    /// <summary>A sequence ran this frame, or steps every frame (a yield of null, a condition): the screen may change by it.</summary>
    public bool IsMoving
    {
        get
        {
            // A routine that ran to its end this frame is gone from the list, but what it did must still be drawn.
            if (_ranFrame == _clock.FrameCount) return true;
            foreach (var s in _running)
                if (s.IsRunning && !s.IsWaitingOnTime) return true;
            return false;
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Stop();
    }

    internal void Tick()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning) continue;
            Run(s, StepAction);
            if (s.ResumedFrame == _clock.FrameCount) _ranFrame = s.ResumedFrame;
        }
        _running.RemoveAll(static s => !s.IsRunning);
    }

    private Action<Sequence>? _stepAction;
    private Action<Sequence> StepAction => _stepAction ??= s => s.Step(_clock);

    private void Run(Sequence s, Action<Sequence> action)
    {
        try { action(s); }
        catch (Exception e)
        {
            s.Stop();
            _log.Error("Engine", $"Sequence of {s.Owner} failed: {e.Message}", e);
        }
    }
}
