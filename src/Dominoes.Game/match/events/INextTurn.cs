namespace Dominoes.Game.Match;

[GameEvent]
public interface INextTurn
{
    void OnNextTurn(ActorController? prevActor, ActorController nextActor);
}
