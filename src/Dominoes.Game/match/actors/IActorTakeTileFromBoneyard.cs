/*
 * Event contract for a boneyard draw, pairing the actor with the tile taken.
 */
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface IActorTakeTileFromBoneyard
{
    void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile);
}
