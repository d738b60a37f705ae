/*
 * Event contract for a passed turn; no tile comes with it.
 */
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface IActorPassTurn
{
    void OnActorPassTurn(ActorController actor);
}
