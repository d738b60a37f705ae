using System.Numerics;
using DominoLogic;
using Dominoes.Engine;
using Dominoes.Game.Match;
using Dominoes.Game.Table;

namespace Dominoes.Game.Ui.Table;

/// <summary>
/// Puts a played tile's view where the player sits, on top of the others, before the rules place it,
/// so the layout's glide starts from the seat: tiles fly in from the hands.
/// </summary>
public sealed class SeatTileLauncher : Component, IActorDoesTurn
{
    /// <summary>How far in from the screen edge a seat's tiles start, in pixels.</summary>
    public float EdgeInset { get; set; } = 60f;

    protected override void Awake() => GameEventsDispatcher.Instance?.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand)
    {
        // The human's plays start from the strip, placed there by the table's touch surface.
        if (actor is PlayerController) return;
        if (TileViewRegistry.Instance is not { } registry || !registry.TryGet(tileFromHand, out var view)) return;
        view.PutOnScreenPosition(SeatScreenPosition(actor));
        registry.PutOnTop(view);
    }

    public Vector2 SeatScreenPosition(ActorController actor)
    {
        var screen = App.ScreenSize;
        return actor.SeatType switch
        {
            ActorSeatType.Top => new Vector2(screen.X / 2f, EdgeInset),
            ActorSeatType.Left => new Vector2(EdgeInset, screen.Y / 2f),
            ActorSeatType.Right => new Vector2(screen.X - EdgeInset, screen.Y / 2f),
            _ => new Vector2(screen.X / 2f, screen.Y - EdgeInset),
        };
    }
}
