/*
 * Signals that the game result screen is showing; the result itself is not passed.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IGameResultScreenShown
{
    void OnGameResultScreenShown();
}
