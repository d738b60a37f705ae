/*
 * Signals a match load, separate from IMatchStart, which ActorGameTally counts as a hand.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IMatchLoad
{
    void OnMatchLoad();
}
