/*
 * Signals that the match result screen is showing, separately from the game result screen.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IMatchResultScreenShown
{
    void OnMatchResultScreenShown();
}
