using DominoLogic;

namespace Dominoes.Game.Match;

[GameEvent]
public interface IActorTakeTileFromBoneyard
{
    void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile);
}
