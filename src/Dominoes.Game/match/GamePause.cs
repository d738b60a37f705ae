using System.Collections;
using Dominoes.Engine;

namespace Dominoes.Game.Match;

/// <summary>
/// Holds every game-progress wait while something (a popup, a utility panel) has paused the game.
/// Pauses nest: each <see cref="Pause"/> needs its own <see cref="Resume"/>.
/// </summary>
public sealed class GamePause : SingleInstance<GamePause>
{
    private int _counter;

    public bool IsPause => _counter > 0;

    public void Pause() => _counter++;

    public void Resume() => _counter = Math.Max(0, _counter - 1);

    /// <summary>A step that completes after <paramref name="seconds"/> of unpaused game time.</summary>
    public IEnumerator Wait(float seconds)
    {
        float remaining = seconds;
        while (remaining > 0f)
        {
            if (!IsPause) remaining -= App.Clock.DeltaTime;
            yield return null;
        }
    }
}
