using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Opponents;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The computer seats' face-down rows, one at each side of the screen where a seat can sit. Each row lies in a seat
/// frame turned so that its length runs along the edge and its second row lies towards the table.
/// </summary>
public static class OpponentRowsBuilder
{
    public const float EdgeMargin = 10f;

    private static readonly (ActorSeatType Seat, Vector2 Anchor, Vector2 Inset, float Turn, int PerRow)[] Seats =
    [
        (ActorSeatType.Top, new(0.5f, 1f), new(0f, -EdgeMargin), -90f, 12),
        (ActorSeatType.Left, new(0f, 0.5f), new(EdgeMargin, 0f), 0f, 10),
        (ActorSeatType.Right, new(1f, 0.5f), new(-EdgeMargin, 0f), 180f, 10),
        (ActorSeatType.Bottom, new(0.5f, 0f), new(0f, EdgeMargin), 90f, 12),
    ];

    /// <summary>Builds the rows; the bottom one only when the computer plays that seat too.</summary>
    public static List<UiProxyHandTileList> Build(Node hud, DominoArt? art, bool bottomSeatIsComputer)
    {
        var rows = new List<UiProxyHandTileList>();
        foreach (var (seat, anchor, inset, turn, perRow) in Seats)
        {
            if (seat == ActorSeatType.Bottom && !bottomSeatIsComputer) continue;
            rows.Add(BuildRow(hud, art, seat, anchor, inset, turn, perRow));
        }
        return rows;
    }

    private static UiProxyHandTileList BuildRow(Node hud, DominoArt? art, ActorSeatType seat, Vector2 anchor, Vector2 inset,
        float turn, int perRow)
    {
        var frame = hud.CreateUiChild("Seat " + seat);
        var frameRect = frame.RectTransform!;
        frameRect.SetAnchors(anchor, anchor);
        frameRect.SizeDelta = Vector2.Zero;
        frameRect.AnchoredPosition = inset;
        frameRect.LocalRotation = turn;

        var row = frame.CreateUiChild("Hand " + seat);
        var rowRect = row.RectTransform!;
        rowRect.Pivot = new Vector2(0f, 1f);
        rowRect.SizeDelta = Vector2.Zero;
        rowRect.LocalRotation = 90f;
        row.AddComponent(new UiProxyHandLayout { TilesCountInRow = perRow });
        var centralizer = row.AddComponent<UiProxyHandCentralizer>();
        return row.AddComponent(new UiProxyHandTileList
        {
            SeatType = seat,
            Centralizer = centralizer,
            Template = new NodeTemplate("Back", (app, parent) => BuildBack(parent!, art)),
        });
    }

    private static Node BuildBack(Node parent, DominoArt? art)
    {
        var back = parent.CreateUiChild("Back");
        var image = back.AddComponent<Image>();
        image.Sprite = art?.Back();
        image.RaycastTarget = false;
        back.AddComponent<UiProxyHandTile>();
        return back;
    }
}
