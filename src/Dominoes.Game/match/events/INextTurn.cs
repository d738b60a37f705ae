/*
 * Turn-change event; handlers must accept a null prevActor, as when no actor came before.
 */
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface INextTurn
{
    void OnNextTurn(ActorController? prevActor, ActorController nextActor);
}
