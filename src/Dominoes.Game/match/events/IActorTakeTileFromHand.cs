using DominoLogic;

namespace Dominoes.Game.Match;

[GameEvent]
public interface IActorTakeTileFromHand
{
    void OnActorTakeTileFromHand(ActorController actor, Tile tile);
}
