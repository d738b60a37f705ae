namespace Dominoes.Engine.Timing;

/// <summary>
/// Time as the game sees it. Game time advances by the frame's real time (capped by <see cref="MaxDeltaSeconds"/>)
/// times <see cref="TimeScale"/>; real time advances by the frame's real time.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Caps one frame's game step, so a stalled window does not jump the game forward.</summary>
    public float MaxDeltaSeconds { get; set; } = 0.25f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        if (float.IsNaN(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = MathF.Min(realSeconds, MaxDeltaSeconds) * _timeScale;
        Time += DeltaTime;
        RealTime += realSeconds;
        FrameCount++;
    }
}
