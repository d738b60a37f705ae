/*
 * Boneyard-draw event; one turn can raise several, since a blocked player may draw again.
 */
using DominoLogic;
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IActorTakeTileFromBoneyard
{
    void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile);
}
