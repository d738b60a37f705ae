namespace Dominoes.Game.Match;

[GameEvent]
public interface IActorOpenBoneyard
{
    void OnActorOpenBoneyard(ActorController actor);
}
