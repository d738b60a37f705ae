/*
 * Keeps tweens in one list, in the order they were added, and steps them with the clock's game or
 * real delta. Killing or finishing a tween only marks it inactive; Tick removes the marked ones
 * after its loop, so indexes stay valid while callbacks add or kill tweens. Targets are compared
 * by reference.
 */
using System.Numerics;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tweening;

/// <summary>Owns the running tweens and advances them once per frame, after the sequences.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly FrameClock _clock;
    private readonly Logger _log;

    internal TweenRunner(FrameClock clock, Logger log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>
    /// Counted afresh because killed tweens stay in the list until the next Tick.
    /// </summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive) n++;
            return n;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        // Stamped so that Tick can skip the tween in the frame that made it: one added in frame 10
        // first advances in frame 11.
        tween.CreatedFrame = _clock.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>A tween of a plain number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue, object? target = null) =>
        Add(new ValueTween<float>(target ?? onValue, () => from, onValue, to, duration, LerpFloat));

    /// <summary>
    /// Without a target the delegate itself becomes the target, so Kill and IsTweening find the
    /// tween only by that same instance.
    /// </summary>
    public Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onValue, object? target = null) =>
        Add(new ValueTween<Vector2>(target ?? onValue, () => from, onValue, to, duration, Vector2.Lerp));

    public Tween Value(Color from, Color to, float duration, Action<Color> onValue, object? target = null) =>
        Add(new ValueTween<Color>(target ?? onValue, () => from, onValue, to, duration, Color.Lerp));

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween of this target; with <paramref name="complete"/> they jump to their ends first.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        // An index loop, because completing a tween runs callbacks that may add to the list, which
        // would make a foreach throw.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll()
    {
        foreach (var t in _tweens) t.Kill();
        _tweens.Clear();
    }

    internal void Tick()
    {
        // The count is taken once, so tweens added by callbacks during the loop wait for a later
        // frame.
        int count = _tweens.Count;
        int frame = _clock.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.CreatedFrame == frame) continue;
            try { t.Advance(t.UseRealTime ? _clock.UnscaledDeltaTime : _clock.DeltaTime); }
            catch (Exception e)
            {
                // A tween that throws is dropped and logged, and the others still advance.
                t.Kill();
                _log.Error("Engine", $"Tween of {t.Target} failed: {e.Message}", e);
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>
    /// Not clamped, so overshooting curves work: from 10 to 20 at 1.1 gives 21.
    /// </summary>
    internal static float LerpFloat(float a, float b, float t) => a + (b - a) * t;
}
