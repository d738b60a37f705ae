using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Match.Simulation;

/// <summary>Counts what the actors did in one game and how it ended, from the game events alone.</summary>
public sealed class ActorGameTally : Component, IMatchStart, IActorDoesTurn, IActorTakeTileFromBoneyard, IActorPassTurn, IGameFinished
{
    public int Hands { get; private set; }

    public int Plays { get; private set; }

    public int Draws { get; private set; }

    public int Passes { get; private set; }

    public int WinningTeam { get; private set; } = -1;

    public GameFinishedReason Reason { get; private set; }

    public bool IsGameFinished => WinningTeam >= 0;

    protected override void Awake() => GameEventsDispatcher.Required.Subscribe(this);

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => Hands++;

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) => Plays++;

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Draws++;

    public void OnActorPassTurn(ActorController actor) => Passes++;

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        WinningTeam = winningTeam;
        Reason = reason;
    }
}
