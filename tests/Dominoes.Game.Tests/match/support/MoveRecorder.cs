using Dominoes.Engine.Core;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>
/// Every move of the game as a line of text, in order: the seat and the tile it played, drew or passed with, and the
/// board's open ends once the turn has moved on, so a tile put on another end also tells two games apart.
/// </summary>
internal sealed class MoveRecorder : Component, IMatchStart, IActorDoesTurn, IActorTakeTileFromBoneyard, IActorPassTurn, INextTurn
{
    private readonly List<string> _moves = [];

    public IReadOnlyList<string> Moves => _moves;

    protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => _moves.Add("deal");

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) => _moves.Add($"{SeatOf(actor)} plays {tileFromHand}");

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => _moves.Add($"{SeatOf(actor)} draws {tile}");

    public void OnActorPassTurn(ActorController actor) => _moves.Add($"{SeatOf(actor)} passes");

    public void OnNextTurn(ActorController? prevActor, ActorController nextActor) =>
        _moves.Add("ends " + string.Join(",", GameController.Instance!.Mode.Board.GetTailConnectorValues()));

    private static int SeatOf(ActorController actor) => GameController.Instance!.Mode.Players.IndexOf(actor.PlayerReference);
}
