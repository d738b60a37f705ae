/*
 * Boneyard-closing event; GameEventsDispatcher files subscribers under this exact interface type.
 */
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IActorCloseBoneyard
{
    void OnActorCloseBoneyard(ActorController actor);
}
