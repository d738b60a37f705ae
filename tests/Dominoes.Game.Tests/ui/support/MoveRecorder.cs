/*
 * Subscribes to the game's event dispatcher in Awake and, until OnDestroy, turns play and draw
 * events into lines of text in the order they arrive, while counting boneyard arrivals separately.
 * A test attaches it through AddTo and then reads Moves and Arrivals.
 */
using Dominoes.Engine.Core;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Support;

/// <summary>Writes down every play and draw announced on the game screen, as "Seat plays tile" lines.</summary>
internal sealed class MoveRecorder : Component, IActorDoesTurn, IActorTakeTileFromBoneyard, IBoneyardTileArrive
{
    public List<string> Moves { get; } = [];

    public int Arrivals { get; private set; }

    protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) => Moves.Add($"{actor.SeatType} plays {tileFromHand}");

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Moves.Add($"{actor.SeatType} draws {tile}");

    public void OnBoneyardTileArrive() => Arrivals++;

    /// <summary>
    /// Needs a running GameController, since the recorder hangs on that controller's node and
    /// shares its lifetime.
    /// </summary>
    public static MoveRecorder AddTo(GameScreen screen) =>
        GameController.Instance!.Node.AddComponent<MoveRecorder>();
}
