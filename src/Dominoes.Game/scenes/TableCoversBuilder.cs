using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Opponents;

namespace Dominoes.Game.Scenes;

/// <summary>
/// Tells the table which pieces of the game screen lie over it, by the names the builders give them, so the camera
/// keeps the board clear of them and the layout report lists them.
/// </summary>
public static class TableCoversBuilder
{
    private static readonly string[] HudPieces = ["ScoreBox", "BoneyardCounter", "BoardCounter"];
    private static readonly string[] Buttons = ["HomeSlot", "NewGameSlot", "SettingsSlot", "HintSlot"];
    private static readonly string[] HandPieces = ["HandStrip", HandStripBuilder.BackdropName];
    private static readonly ActorSeatType[] SeatOrder = [ActorSeatType.Bottom, ActorSeatType.Top, ActorSeatType.Left, ActorSeatType.Right];

    public static TableCovers Build(Application app, Node hud, IReadOnlyList<UiProxyHandTileList> rows)
    {
        var covers = app.CreateNode("TableCovers").AddComponent<TableCovers>();
        foreach (var name in HudPieces) AddNamed(covers, "hud", hud, name);
        foreach (var name in Buttons) AddNamed(covers, "buttons", hud, name);
        // The hand keeps the room it may grow into, so a hand that shrinks or grows does not move the board.
        var handRoom = Find(hud, OpponentRowsBuilder.RoomName(ActorSeatType.Bottom))?.RectTransform;
        foreach (var name in HandPieces)
        {
            if (Find(hud, name) is { RectTransform: { } rect }) covers.Add("hand", rect, handRoom, keepsRoomWhenHidden: Always);
        }
        foreach (var row in rows)
            covers.Add(row.SeatType == ActorSeatType.Bottom ? "hand" : "opponents", row.RectTransform,
                Find(hud, OpponentRowsBuilder.RoomName(row.SeatType))?.RectTransform, keepsRoomWhenHidden: () => IsSeated(row.SeatType));
        foreach (var seat in SeatOrder)
        {
            if (Find(hud, "Plate" + seat)?.FindChild("Content") is { } plate) covers.Add("plates", plate.RectTransform!);
        }
        if (Find(hud, "MyTurnSlot") is { } turnSlot && turnSlot.FindChild("MyTurn") is { } turn)
            covers.Add("pills", turn.RectTransform!, turnSlot.RectTransform, keepsRoomWhenHidden: Always);
        if (Find(hud, HandStripBuilder.TipSlotName) is { } tipSlot && tipSlot.FindChild("HandTip") is { } tip)
            covers.Add("pills", tip.RectTransform!, tipSlot.RectTransform, keepsRoomWhenHidden: Always);
        if (Find(hud, BoneyardBuilder.PanelName) is { } panel && Find(hud, BoneyardBuilder.RoomName) is { } room)
            covers.Add("boneyard", panel.RectTransform!, room.RectTransform,
                isMoving: () => panel.Parent?.GetComponent<UiPanelSliding>() is { IsSliding: true });
        return covers;
    }

    // An empty row keeps its room only while someone sits there: a two-player game has no side seats.
    private static bool IsSeated(ActorSeatType seat) => ActorControllerRegistry.Instance?.GetBySeatType(seat) is not null;

    private static bool Always() => true;

    private static void AddNamed(TableCovers covers, string kind, Node hud, string name)
    {
        if (Find(hud, name) is { RectTransform: { } rect }) covers.Add(kind, rect);
    }

    private static Node? Find(Node parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
