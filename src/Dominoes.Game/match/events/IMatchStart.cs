/*
 * Signals a match start; ActorGameTally adds one hand each time it arrives.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IMatchStart
{
    void OnMatchStart();
}
