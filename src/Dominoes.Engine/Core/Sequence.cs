using System.Collections;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Core;

/// <summary>
/// A running timed sequence. What the routine yields decides when it goes on:
/// <c>null</c> (or anything unknown) — the next frame; <see cref="WaitForSeconds"/> — after that much game time;
/// <see cref="WaitForSecondsRealtime"/> — after that much real time; <see cref="WaitUntil"/> — once its condition holds;
/// an <see cref="IEnumerator"/> — runs it as a nested sequence, at once, and goes on when it ends;
/// a <see cref="Sequence"/> — when that sequence has ended. It ends with its owner.
/// </summary>
public sealed class Sequence
{
    private readonly List<IEnumerator> _stack = new(2);
    private double _remaining;
    private bool _waitReal;
    private bool _waitingTime;
    private int _waitFrame;
    private WaitUntil? _until;
    private Sequence? _inner;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Add(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame in which the routine last ran; what it did then may need drawing.</summary>
    internal int ResumedFrame { get; private set; } = -1;

    /// <summary>Only counting down a timed wait, or waiting for another sequence: nothing on screen changes by it.</summary>
    internal bool IsWaitingOnTime => _waitingTime || _inner is { IsRunning: true };

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _inner = null;
        _until = null;
    }

    /// <summary>Advances one frame: returns after the routine has yielded again or ended.</summary>
    internal void Step(FrameClock clock)
    {
        if (!IsRunning) return;
        if (_waitingTime)
        {
            if (_waitFrame != clock.FrameCount) _remaining -= _waitReal ? clock.UnscaledDeltaTime : clock.DeltaTime;
            if (_remaining > 1e-5) return;
            _waitingTime = false;
        }
        if (_until is not null)
        {
            if (!_until.Condition()) return;
            _until = null;
        }
        if (_inner is not null)
        {
            if (_inner.IsRunning) return;
            _inner = null;
        }
        Resume(clock.FrameCount);
    }

    internal void Resume(int frame)
    {
        ResumedFrame = frame;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack[^1];
            bool more = top.MoveNext();
            // The routine may have stopped its own sequence (a button it pressed ended what owned it).
            if (!IsRunning) return;
            if (!more)
            {
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }
            if (!Accept(top.Current, frame)) return;
        }
        if (_stack.Count == 0) IsRunning = false;
    }

    // Returns true when the yielded value lets the sequence go on within this same frame.
    private bool Accept(object? yielded, int frame)
    {
        switch (yielded)
        {
            case IEnumerator nested:
                _stack.Add(nested);
                return true;
            case WaitForSeconds wait:
                return StartTimeWait(wait.Seconds, real: false, frame);
            case WaitForSecondsRealtime wait:
                return StartTimeWait(wait.Seconds, real: true, frame);
            case WaitUntil until:
                if (until.Condition()) return true;
                _until = until;
                return false;
            case Sequence other:
                if (!other.IsRunning || other == this) return true;
                _inner = other;
                return false;
            default:
                return false;
        }
    }

    private bool StartTimeWait(float seconds, bool real, int frame)
    {
        _remaining = seconds;
        _waitReal = real;
        _waitingTime = true;
        _waitFrame = frame;
        return false;
    }
}
