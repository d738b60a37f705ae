using System.Collections;
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// Holds every game-progress wait while something (a popup, a utility panel) has paused the game.
/// Pauses nest: each <see cref="Pause"/> needs its own <see cref="Resume"/>.
/// </summary>
public sealed class GamePause : SingleInstance<GamePause>
{
    // Delays such as 0.7 s are not exact in binary; without a tolerance the rounding left after the last
    // frame could hold a wait one frame longer than its delay (the engine's own waits do the same).
    private const double Tolerance = 1e-5;

    private int _counter;

    public bool IsPause => _counter > 0;

    public void Pause() => _counter++;

    public void Resume() => _counter = Math.Max(0, _counter - 1);

    /// <summary>
    /// A step that completes after <paramref name="seconds"/> of unpaused game time, checked once per frame:
    /// the frame in which it starts already counts, so a wait of n frames' time ends n frames later.
    /// </summary>
    public IEnumerator Wait(float seconds)
    {
        double remaining = seconds;
        int countedFrame = -1;
        while (remaining > Tolerance)
        {
            // A sequence started during a frame's updates is stepped again in that frame's sequence pass;
            // the frame's time must still count only once.
            int frame = App.Clock.FrameCount;
            if (frame != countedFrame)
            {
                countedFrame = frame;
                if (!IsPause) remaining -= App.Clock.DeltaTime;
            }
            yield return null;
        }
    }
}
