using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Match;

/// <summary>Feeds <see cref="TableKnowledge"/> from the game events every seat's moves send.</summary>
public sealed class TableKnowledgeRecorder : IMatchStart, IMatchLoad, IActorPassTurn, IActorTakeTileFromBoneyard, IActorDoesTurn
{
    public TableKnowledge Knowledge { get; } = new();

    public void OnMatchStart() => Knowledge.Reset();

    public void OnMatchLoad() => Knowledge.Reset();

    // Sent before the rules pass the turn, so the board is the one the seat could not play on.
    public void OnActorPassTurn(ActorController actor) =>
        Knowledge.SeatPassed(SeatOf(actor), actor.Context.Mode.Board);

    // Sent once the tile is in the hand; a draw never changes the board.
    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) =>
        Knowledge.SeatDrew(SeatOf(actor), actor.Context.Mode.Board);

    // Sent before the tile leaves the hand, so the board is the one the seat chose on.
    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) =>
        Knowledge.SeatPlays(actor.Context.Mode, SeatOf(actor), tileFromHand);

    private static int SeatOf(ActorController actor) => actor.Context.Mode.Players.IndexOf(actor.PlayerReference);
}
