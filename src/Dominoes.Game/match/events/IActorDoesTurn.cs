using DominoLogic;

namespace Dominoes.Game.Match;

[GameEvent]
public interface IActorDoesTurn
{
    void OnActorDoesTurn(ActorController actor, Tile tileFromHand);
}
