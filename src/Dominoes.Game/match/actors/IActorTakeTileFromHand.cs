/*
 * Event contract for a tile leaving the hand, separate from the turn event.
 */
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface IActorTakeTileFromHand
{
    void OnActorTakeTileFromHand(ActorController actor, Tile tile);
}
