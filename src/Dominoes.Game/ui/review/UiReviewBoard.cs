using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Table;

namespace Dominoes.Game.Ui.Review;

/// <summary>
/// Draws one step of a reviewed hand: the line of play scaled to fit its area, and each seat's hand face up in its
/// row. Tile pictures are kept and reused from step to step, so stepping makes no new nodes once the hand is seen.
/// </summary>
public sealed class UiReviewBoard : Component
{
    /// <summary>The largest half-tile unit on the board; a long line shrinks below it to fit.</summary>
    public float MaxUnit { get; set; } = 30f;

    public required RectTransform BoardArea { get; init; }

    /// <summary>One row per seat, in seat order: where its hand is drawn.</summary>
    public required RectTransform[] HandRows { get; init; }

    public float HandUnit { get; set; } = 22f;

    private readonly List<Image> _boardTiles = [];
    private readonly List<Image>[] _handTiles = [[], [], [], []];

    /// <summary>Where the board's room ends at the bottom, above the player's hand.</summary>
    public float BoardBottom { get; set; } = -120f;

    /// <summary>Gives the board the room the seats' rows leave: two seats leave it more height than four.</summary>
    public void FitToSeats(int seats)
    {
        float top = HandRows[Math.Clamp(seats - 1, 1, HandRows.Length - 1)].AnchoredPosition.Y - (HandRows[0].SizeDelta.Y / 2f) - 8f;
        BoardArea.AnchoredPosition = new Vector2(BoardArea.AnchoredPosition.X, (top + BoardBottom) / 2f);
        BoardArea.SizeDelta = new Vector2(BoardArea.SizeDelta.X, top - BoardBottom);
    }

    public void Show(ReviewPicture picture)
    {
        DrawBoard(picture);
        for (int seat = 0; seat < HandRows.Length; seat++)
            DrawHand(seat, seat < picture.Hands.Count ? picture.Hands[seat] : []);
    }

    private void DrawBoard(ReviewPicture picture)
    {
        var tiles = picture.Board;
        float unit = MaxUnit;
        var middle = Vector2.Zero;
        if (tiles.Count > 0)
        {
            // The drawing's extent in units, from the tiles' centres and their half sizes; a line longer on one side
            // of its centre tile is centred as a whole.
            var low = new Vector2(tiles.Min(t => t.Centre.X - HalfWidth(t)), tiles.Min(t => t.Centre.Y - HalfHeight(t)));
            var high = new Vector2(tiles.Max(t => t.Centre.X + HalfWidth(t)), tiles.Max(t => t.Centre.Y + HalfHeight(t)));
            var room = BoardArea.Rect.Size;
            unit = MathF.Min(MaxUnit, MathF.Min(room.X / (high.X - low.X), room.Y / (high.Y - low.Y)));
            middle = (low + high) / 2f;
        }
        for (int i = 0; i < tiles.Count; i++)
            Place(Picture(_boardTiles, i, BoardArea), (tiles[i].Centre - middle) * unit, unit, tiles[i].Across, tiles[i].First, tiles[i].Second);
        Hide(_boardTiles, tiles.Count);
    }

    private static float HalfWidth(ReviewTile tile) => tile.Across ? 1f : 0.5f;

    private static float HalfHeight(ReviewTile tile) => tile.Across ? 0.5f : 1f;

    private void DrawHand(int seat, List<(int First, int Second)> hand)
    {
        var row = HandRows[seat];
        var pictures = _handTiles[seat];
        float step = HandUnit + 4f;
        float left = -(hand.Count - 1) * step / 2f;
        for (int i = 0; i < hand.Count; i++)
        {
            var (a, b) = hand[i];
            Place(Picture(pictures, i, row), new Vector2(left + (i * step), 0f), HandUnit, across: false, Math.Min(a, b), Math.Max(a, b));
        }
        Hide(pictures, hand.Count);
    }

    private static Image Picture(List<Image> pool, int index, RectTransform parent)
    {
        while (pool.Count <= index)
        {
            var node = parent.Node.CreateUiChild("Tile");
            var image = node.AddComponent<Image>();
            image.RaycastTarget = false;
            pool.Add(image);
        }
        pool[index].Node.SetActive(true);
        return pool[index];
    }

    private static void Hide(List<Image> pool, int from)
    {
        for (int i = from; i < pool.Count; i++) pool[i].Node.SetActive(false);
    }

    // The tile pictures stand upright with the smaller value on top; turned a quarter to lie across, half to swap ends.
    private static void Place(Image image, Vector2 position, float unit, bool across, int first, int second)
    {
        var rect = image.RectTransform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(unit, 2f * unit) - new Vector2(2f, 2f);
        bool smallFirst = first <= second;
        rect.LocalRotation = across ? (smallFirst ? 90f : -90f) : (smallFirst ? 0f : 180f);
        image.Sprite = UiTileSpritesContainer.Instance?.Get(first, second);
    }
}
