/*
 * Event contract for an actor's turn, carrying the actor and the tile from its hand.
 */
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface IActorDoesTurn
{
    void OnActorDoesTurn(ActorController actor, Tile tileFromHand);
}
