/*
 * Pass event; an exception in one handler is logged and the rest still run.
 */
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IActorPassTurn
{
    void OnActorPassTurn(ActorController actor);
}
