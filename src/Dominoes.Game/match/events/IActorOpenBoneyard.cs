/*
 * Boneyard-opening event; implementing it takes effect only after Subscribe is called.
 */
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IActorOpenBoneyard
{
    void OnActorOpenBoneyard(ActorController actor);
}
