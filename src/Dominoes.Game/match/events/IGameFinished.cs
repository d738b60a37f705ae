using DominoLogic;

namespace Dominoes.Game.Match;

[GameEvent]
public interface IGameFinished
{
    void OnGameFinished(int winningTeam, GameFinishedReason reason);
}
