using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Hud;

namespace Dominoes.Game.Scenes;

/// <summary>
/// Where each seat's plate and face-down row sit on the heads-up frame, and the plates themselves. The
/// human's plate is at the lower left corner under the your-turn marker; the seat across sits in the free middle of
/// the top edge, its plate at the left of its row; the side seats' plates sit just below their rows. A seat's pass
/// shows on its own plate. Nothing of a seat reaches into the table's middle.
/// </summary>
public static class SeatPlatesBuilder
{
    public static readonly Vector2 PlateSize = new(160f, 46f);
    public const float Gap = 8f;

    /// <summary>The face-down tiles of the opponents' rows, smaller than the hand's: only their number matters.</summary>
    public static readonly Vector2 RowTileSize = new(28f, 54f);
    public const float RowSpacing = 3f;
    public const int SideTilesPerRow = 7;

    private const float EdgeMargin = GameHudBuilder.EdgeMargin;

    /// <summary>Where the top seat's plate starts: right of the score box.</summary>
    public static float TopPlateLeft => EdgeMargin + GameHudBuilder.ScoreBoxSize.X + 10f;

    /// <summary>Where the top seat's row may start: right of its plate.</summary>
    public static float TopRowLeft => TopPlateLeft + PlateSize.X + 10f;

    /// <summary>The top row's centre, from the frame's centre, between its plate and the buttons.</summary>
    public static float TopRowCentreOffset => (TopRowLeft - GameHudBuilder.ButtonsWidth - 10f) / 2f;

    /// <summary>The room along the top edge for the top row on a frame this wide.</summary>
    public static float TopRowRoom(float frameWidth) => frameWidth - TopRowLeft - GameHudBuilder.ButtonsWidth - 10f;

    /// <summary>Half the length of a full side row: the side plates sit below it.</summary>
    public static float SideRowHalfLength => ((RowTileSize.X + RowSpacing) * SideTilesPerRow - RowSpacing) / 2f;

    public static (Vector2 Anchor, Vector2 Pivot, Vector2 Position) PlatePlacement(ActorSeatType seat) => seat switch
    {
        ActorSeatType.Bottom => (Vector2.Zero, Vector2.Zero, new Vector2(EdgeMargin, EdgeMargin)),
        ActorSeatType.Top => (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(TopPlateLeft, -EdgeMargin)),
        ActorSeatType.Left => (new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(EdgeMargin, -SideRowHalfLength - 12f)),
        _ => (new Vector2(1f, 0.5f), new Vector2(1f, 1f), new Vector2(-EdgeMargin, -SideRowHalfLength - 12f)),
    };

    /// <summary>The point just above a bottom-corner plate, from the frame's lower left corner.</summary>
    public static Vector2 AbovePlate(ActorSeatType seat) =>
        PlatePlacement(seat).Position + new Vector2(0f, PlateSize.Y + Gap);

    /// <summary>The name of the seat's plate on the frame.</summary>
    public static string PlateName(ActorSeatType seat) => "Plate" + seat;

    /// <summary>Builds the seat's plate on the frame; returns the part shown while someone sits there.</summary>
    public static Node Build(Node frame, ActorSeatType seat)
    {
        var (anchor, pivot, position) = PlatePlacement(seat);
        var holder = frame.CreateUiChild(PlateName(seat));
        var rect = holder.RectTransform!;
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = PlateSize;

        var content = holder.CreateUiChild("Content");
        content.RectTransform!.Stretch();
        var ring = GameHudBuilder.AddPanel(content, UiKit.Brass, PlateSize.Y / 2f);
        var faceNode = content.CreateUiChild("Face");
        var faceRect = faceNode.RectTransform!;
        faceRect.Stretch();
        faceRect.SizeDelta = new Vector2(-6f, -6f);
        var face = GameHudBuilder.AddPanel(faceNode, UiKit.PanelShade, PlateSize.Y / 2f - 3f);
        float left = -PlateSize.X / 2f;
        var stripe = UiKit.Panel(faceNode, "Team", new Vector2(left + 16f, 0f), new Vector2(10f, 26f), UiKit.Brass, 5f);
        stripe.RaycastTarget = false;
        // The name gets all the room the stripe, the dots and a two-digit count leave: "Computador" and "Compañero" stay
        // large enough to read on the smallest window.
        var name = UiKit.Text(faceNode, "Name", "", new Vector2(left + 26f + 42f, 0f), new Vector2(84f, 34f), 19f, UiKit.Ivory,
            FontStyle.Bold, TextAnchor.MiddleLeft);
        name.ShrinkToFit = true;
        name.WordWrap = false;
        var dots = UiKit.Text(faceNode, "Thinking", "", new Vector2(left + 119f, 0f), new Vector2(14f, 30f), 18f, UiKit.Brass,
            FontStyle.Bold);
        dots.WordWrap = false;
        var countBox = UiKit.Panel(faceNode, "CountBox", new Vector2(-left - 19f, 0f), new Vector2(30f, 30f), UiKit.Ivory, 8f);
        countBox.RaycastTarget = false;
        var count = UiKit.Text(countBox.Node, "Count", "", Vector2.Zero, new Vector2(30f, 30f), 19f, UiKit.Ink, FontStyle.Bold);
        content.SetActive(false);
        holder.AddComponent(new UiSeatPlate
        {
            SeatType = seat,
            Content = content,
            Ring = ring,
            Face = face,
            TeamStripe = stripe,
            SeatName = name,
            TileCount = count,
            Thinking = dots,
        });
        return content;
    }
}
