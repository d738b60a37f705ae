using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// The touch surface over the table. A hand tile dropped on it is played on the open end nearest the drop; a touch
/// with a tile selected plays that tile on the open end nearest the touch, the tile starting from the strip.
/// </summary>
public sealed class UiGameBoard : Component, IDropHandler, IPointerDownHandler
{
    public required UiMyHandTileList MyTileList { get; init; }

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponentInParent<UiMyHandTile>() is not { Tile: { } tile }) return;
        if (ActorControllerRegistry.Required.MyPlayer is not { } me || !me.IsMyTurn()) return;
        HumanTilePlay.TryPlay(tile, HumanTilePlay.TailNear(eventData.Position, tile), eventData.Position);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (ActorControllerRegistry.Required.MyPlayer is not { SelectedTileInHand: { } tile } me || !me.IsMyTurn()) return;
        HumanTilePlay.TryPlay(tile, HumanTilePlay.TailNear(eventData.Position, tile), MyTileList.GetScreenPositionFor(tile));
    }
}
