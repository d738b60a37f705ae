namespace Dominoes.Engine.Sequences;

/// <summary>Yielded from a sequence: resume after this many seconds of game time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
