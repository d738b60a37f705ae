/*
 * Hand-removal event; handlers get both the actor and the tile removed.
 */
using DominoLogic;
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IActorTakeTileFromHand
{
    void OnActorTakeTileFromHand(ActorController actor, Tile tile);
}
