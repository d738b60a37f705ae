/*
 * Reports a match's better team; ActorGameTally waits for IGameFinished instead to end a game.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IMatchFinished
{
    void OnMatchFinished(int betterTeam);
}
