namespace Dominoes.Engine.Tweening;

/// <summary>
/// A change of one value over a duration along an easing curve. Counting starts with the frame after the
/// one it was made in; the start value is read when it begins (after any delay). A ping-pong goes to the end
/// value and back once. It is killed with its target.
/// </summary>
public abstract class Tween
{
    private Func<float, float> _ease = Easing.OutQuad;
    private Action? _onComplete;
    private float _elapsed;
    private bool _begun;

    protected Tween(object target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
    }

    public object Target { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public bool PingPong { get; private set; }

    public bool UseRealTime { get; private set; }

    /// <summary>Still running (not finished, not killed).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsCompleted { get; private set; }

    internal int CreatedFrame { get; set; }

    public Tween SetEase(Ease ease) { _ease = Easing.Get(ease); return this; }

    public Tween SetEase(Func<float, float> ease) { _ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Goes to the end value and back to the start once; completes back at the start.</summary>
    public Tween SetPingPong() { PingPong = true; return this; }

    public Tween SetRealTime() { UseRealTime = true; return this; }

    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

    /// <summary>Advances by <paramref name="seconds"/>; returns whether it is still running.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsActive) return false;
        _elapsed += seconds;
        float t = _elapsed - Delay;
        if (t < 0f) return true;
        if (!_begun) { _begun = true; Begin(); }
        float total = PingPong ? Duration * 2f : Duration;
        if (t >= total) { Finish(); return false; }
        Apply(_ease(Progress(t)));
        return true;
    }

    private float Progress(float t)
    {
        if (Duration <= 0f) return 1f;
        float p = t / Duration;
        return PingPong && p > 1f ? 2f - p : MathF.Min(p, 1f);
    }

    private void Finish()
    {
        if (!_begun) { _begun = true; Begin(); }
        IsActive = false;
        IsCompleted = true;
        Apply(PingPong ? 0f : 1f);
        _onComplete?.Invoke();
    }

    protected abstract void Begin();

    protected abstract void Apply(float easedProgress);
}
