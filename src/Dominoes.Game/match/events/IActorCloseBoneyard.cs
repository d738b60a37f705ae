namespace Dominoes.Game.Match;

[GameEvent]
public interface IActorCloseBoneyard
{
    void OnActorCloseBoneyard(ActorController actor);
}
