/*
 * Event contract for an actor closing the boneyard; handlers receive that actor.
 */
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface IActorCloseBoneyard
{
    void OnActorCloseBoneyard(ActorController actor);
}
