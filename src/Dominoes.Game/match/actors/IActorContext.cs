using DominoLogic;

namespace Dominoes.Game.Match;

/// <summary>What an actor needs of the game screen: the running game, its configuration and the event dispatcher.</summary>
public interface IActorContext
{
    GameMode Mode { get; }

    GameEventsDispatcher Events { get; }
}
