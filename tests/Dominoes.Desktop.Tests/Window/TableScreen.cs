
namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// What a player sees of the game screen at 1280 × 720, read off a grabbed frame: the hand along the bottom edge
/// (the playable tiles raised), the boneyard card, and the buttons of the result panels.
/// </summary>
public static class TableScreen
{
    // Rows just inside the top edge of a flat tile and of a raised one, clear of any pip.
    public const int FlatTileRow = 588;
    public const int RaisedTileRow = 548;
    public const int TableX = 640, TableY = 250;

    // The band the hand strip may fill, between the plates at the left and the Hint button at the right; the table's
    // tiles may come down beside it, on the same rows.
    public const int HandLeft = 246, HandRight = 1034;
    public static readonly (int X, int Y) Continue = (910, 581);
    public static readonly (int X, int Y) PlayAgain = (455, 608);

    // Around what a player presses once its panel has come to rest: the two result buttons.
    public static readonly (int X, int Y, int Width, int Height) ContinueArea = (810, 540, 200, 82);
    public static readonly (int X, int Y, int Width, int Height) PlayAgainArea = (340, 570, 280, 70);

    // The left margin of the boneyard card, dark whenever the panel is open.
    private const int PanelProbeX = 420, PanelProbeY = 330;

    /// <summary>The middles of the boneyard's fourteen cells, in two rows of seven.</summary>
    public static readonly (int X, int Y)[] BoneyardCells = [.. Enumerable.Range(0, 7).Select(i => (460 + 60 * i, 331)),
        .. Enumerable.Range(0, 7).Select(i => (460 + 60 * i, 437))];

    public static int HeldTiles(PngImage image) => TileRuns(image, FlatTileRow).Count;

    /// <summary>Grabs the screen until the hand's tile count passes the test, or the time is up.</summary>
    public static bool WaitForHand(ScreenReader screen, Func<int, bool> condition, double seconds = 4) =>
        screen.WaitForShot(shot => condition(HeldTiles(shot)), seconds) is not null;

    // A loaded machine can keep things moving a long while (a computer's run of draws, a slow flight), so the
    // hand and the boneyard are given a while to come to rest; the caller looks again when they have not.

    /// <summary>A grab once the hand's tiles stay put: none rising, sinking or sliding along; null if they keep moving.</summary>
    public static PngImage? GrabWhenHandStill(ScreenReader screen) =>
        screen.TryGrabWhenSettled((a, b) => TileRuns(a, FlatTileRow).SequenceEqual(TileRuns(b, FlatTileRow))
            && TileRuns(a, RaisedTileRow).SequenceEqual(TileRuns(b, RaisedTileRow)), seconds: 10);

    /// <summary>
    /// A grab once the boneyard's cells stay put: the panel has slid all the way in (or out) and no tile is leaving
    /// it; null if they keep changing.
    /// </summary>
    public static PngImage? GrabWhenBoneyardStill(ScreenReader screen) =>
        screen.TryGrabWhenSettled((a, b) => IsBoneyardOpen(a) == IsBoneyardOpen(b)
            && FaceDownCells(a).SequenceEqual(FaceDownCells(b)), seconds: 10);

    /// <summary>Where to press a raised (playable) tile; empty when none is raised.</summary>
    public static List<(int X, int Y)> RaisedTiles(PngImage image) =>
        [.. TileRuns(image, RaisedTileRow).Select(x => (x, RaisedTileRow + 60))];

    /// <summary>The selected tile is tinted warm: its ivory keeps its red and loses much of its blue.</summary>
    public static bool IsSelected(PngImage image, int x)
    {
        var (r, g, b) = Rgb(image, x, RaisedTileRow);
        return r > 200 && g > 170 && b < 175;
    }

    public static bool IsBoneyardOpen(PngImage image)
    {
        var (r, g, _) = Rgb(image, PanelProbeX, PanelProbeY);
        return r < 30 && g < 45;
    }

    /// <summary>The boneyard's cells that still hold a face-down tile: its blue back shows above the emblem.</summary>
    public static List<(int X, int Y)> FaceDownCells(PngImage image) =>
        [.. BoneyardCells.Where(cell =>
        {
            var (_, g, b) = Rgb(image, cell.X, cell.Y - 30);
            return b > g + 15;
        })];

    // A button is seen on its face near its left edge: its caption's letters cover the middle.

    /// <summary>The match result panel with its Continue button, over the table's felt or hand.</summary>
    public static bool IsContinueShown(PngImage image) =>
        IsIvory(image, 835, 595) && IsCard(image, 1014, 640) && IsCard(image, 300, 600);

    /// <summary>The game result card with Play again and Home in its bottom row.</summary>
    public static bool IsPlayAgainShown(PngImage image) =>
        IsIvory(image, 360, 590) && IsIvory(image, 597, 590) && IsCard(image, 330, 560);

    // The middles of the runs of tile-coloured pixels along a row of the hand's band: ivory faces, or the selected tile's tint.
    private static List<int> TileRuns(PngImage image, int row)
    {
        var middles = new List<int>();
        int start = -1;
        int right = Math.Min(HandRight, image.Width);
        for (int x = HandLeft; x <= right; x++)
        {
            bool tile = x < right && IsTile(image.Pixels[row * image.Width + x]);
            if (tile && start < 0) start = x;
            if (!tile && start >= 0)
            {
                if (x - start > 30) middles.Add((start + x) / 2);
                start = -1;
            }
        }
        return middles;
    }

    private static bool IsTile(uint rgba)
    {
        int g = (int)(rgba >> 16) & 255, b = (int)(rgba >> 8) & 255;
        return g > 180 && b > 90;
    }

    public static bool IsIvory(PngImage image, int x, int y)
    {
        var (r, g, b) = Rgb(image, x, y);
        return r > 225 && g > 220 && b > 200;
    }

    /// <summary>A choice on a settings or setup card is on: its face, probed inside its left end, is brass.</summary>
    public static bool IsChosen(PngImage image, int x, int y)
    {
        var (r, g, b) = Rgb(image, x, y);
        return r > 185 && g > 145 && b is > 60 and < 145;
    }

    // The result cards' near-black green.
    private static bool IsCard(PngImage image, int x, int y)
    {
        var (r, g, b) = Rgb(image, x, y);
        return r < 30 && g < 45 && b < 40;
    }

    private static (int R, int G, int B) Rgb(PngImage image, int x, int y)
    {
        uint p = image.Pixels[y * image.Width + x];
        return ((int)(p >> 24), (int)(p >> 16) & 255, (int)(p >> 8) & 255);
    }
}
