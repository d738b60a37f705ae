namespace Dominoes.Game.Match;

[GameEvent]
public interface IActorPassTurn
{
    void OnActorPassTurn(ActorController actor);
}
