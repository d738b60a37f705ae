using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Opponents;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The computer seats' face-down rows, one at each side of the screen where a seat can sit. Each row lies in a seat
/// frame turned so that its length runs along the edge and its second row lies towards the table.
/// </summary>
public static class OpponentRowsBuilder
{
    public const float EdgeMargin = 10f;

    // The top row sits between the top seat's plate and the buttons; the side rows above their plates.
    private static readonly (ActorSeatType Seat, Vector2 Anchor, Vector2 Inset, float Turn, int PerRow)[] Seats =
    [
        (ActorSeatType.Top, new(0.5f, 1f), new(SeatPlatesBuilder.TopRowCentreOffset, -EdgeMargin), -90f, 10),
        (ActorSeatType.Left, new(0f, 0.5f), new(EdgeMargin, 0f), 0f, SeatPlatesBuilder.SideTilesPerRow),
        (ActorSeatType.Right, new(1f, 0.5f), new(-EdgeMargin, 0f), 180f, SeatPlatesBuilder.SideTilesPerRow),
        (ActorSeatType.Bottom, new(0.5f, 0f), new(0f, EdgeMargin), 90f, 12),
    ];

    /// <summary>Builds the rows, the bottom one only when the computer plays that seat too, and every seat's room.</summary>
    public static List<UiProxyHandTileList> Build(Node hud, DominoArt? art, bool bottomSeatIsComputer)
    {
        var rows = new List<UiProxyHandTileList>();
        foreach (var (seat, anchor, inset, turn, perRow) in Seats)
        {
            BuildRoom(hud, seat);
            if (seat == ActorSeatType.Bottom && !bottomSeatIsComputer) continue;
            rows.Add(BuildRow(hud, art, seat, anchor, inset, turn, perRow));
        }
        return rows;
    }

    public static string RoomName(ActorSeatType seat) => "RowRoom " + seat;

    /// <summary>The deepest a row may reach from its edge, two rows deep, in interface units.</summary>
    public static float RowDepth => SeatPlatesBuilder.RowTileSize.Y * (0.75f + 0.85f);

    // The room a row may take, whatever it holds: the table keeps it free, so a row that grows, shrinks or glides
    // does not make the camera refit. The bottom room is the hand's, or the row's that stands in for it in the attract
    // mode: the whole band between the plates at the left and the Hint button at the right, as wide as the strip grows.
    private static void BuildRoom(Node hud, ActorSeatType seat)
    {
        var room = hud.CreateUiChild(RoomName(seat));
        var rect = room.RectTransform!;
        float sideLength = 2f * SeatPlatesBuilder.SideRowHalfLength;
        switch (seat)
        {
            case ActorSeatType.Top:
                rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
                rect.Pivot = new Vector2(0.5f, 1f);
                float left = SeatPlatesBuilder.TopRowLeft, right = GameHudBuilder.ButtonsWidth + 10f;
                rect.SizeDelta = new Vector2(-(left + right), RowDepth);
                rect.AnchoredPosition = new Vector2((left - right) / 2f, -EdgeMargin);
                break;
            case ActorSeatType.Left or ActorSeatType.Right:
                float side = seat == ActorSeatType.Left ? 0f : 1f;
                rect.SetAnchors(new Vector2(side, 0.5f), new Vector2(side, 0.5f));
                rect.Pivot = new Vector2(side, 0.5f);
                rect.SizeDelta = new Vector2(RowDepth, sideLength);
                rect.AnchoredPosition = new Vector2(seat == ActorSeatType.Left ? EdgeMargin : -EdgeMargin, 0f);
                break;
            default:
                rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.SizeDelta = new Vector2(-2f * HandStripBuilder.SideMargin,
                    HandStripBuilder.TileSize.Y + UiMyHandTile.RaisedOffset.Y + HandStripBuilder.BottomMargin);
                break;
        }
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
        var size = SeatPlatesBuilder.RowTileSize;
        row.AddComponent(new UiProxyHandLayout
        {
            TilesCountInRow = perRow,
            FirstRowSize = size,
            SecondRowSize = size * 0.85f,
            SecondRowOffset = new Vector2(size.X * 0.5f, size.Y * 0.75f),
            Spacing = SeatPlatesBuilder.RowSpacing,
        });
        var centralizer = row.AddComponent(new UiProxyHandCentralizer { MaxLength = MaxLength(hud, seat) });
        return row.AddComponent(new UiProxyHandTileList
        {
            SeatType = seat,
            Centralizer = centralizer,
            Template = new NodeTemplate("Back", (app, parent) => BuildBack(parent!, art)),
        });
    }

    // A long hand of the seat across is drawn smaller rather than under the score box or the buttons.
    private static Func<float>? MaxLength(Node hud, ActorSeatType seat)
    {
        if (seat != ActorSeatType.Top || hud.RectTransform is not { } canvas) return null;
        return () => SeatPlatesBuilder.TopRowRoom(Math.Clamp(canvas.Rect.Width, GameHudBuilder.FrameMinWidth, GameHudBuilder.FrameMaxWidth));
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
