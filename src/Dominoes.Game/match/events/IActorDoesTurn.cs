/*
 * Turn event with the actor and its tile; handlers run synchronously inside Emit.
 */
using DominoLogic;
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IActorDoesTurn
{
    void OnActorDoesTurn(ActorController actor, Tile tileFromHand);
}
