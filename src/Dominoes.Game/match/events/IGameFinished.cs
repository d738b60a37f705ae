/*
 * Reports the winner and reason; ActorGameTally treats a winningTeam of 0 or more as finished.
 */
using DominoLogic;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IGameFinished
{
    void OnGameFinished(int winningTeam, GameFinishedReason reason);
}
