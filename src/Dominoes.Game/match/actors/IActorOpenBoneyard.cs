/*
 * Event contract for an actor opening the boneyard, raised without naming any tile.
 */
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface IActorOpenBoneyard
{
    void OnActorOpenBoneyard(ActorController actor);
}
