/*
 * Event contract for a turn change; prevActor may be null, nextActor may not.
 */
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Match.Actors;

[GameEvent]
public interface INextTurn
{
    void OnNextTurn(ActorController? prevActor, ActorController nextActor);
}
