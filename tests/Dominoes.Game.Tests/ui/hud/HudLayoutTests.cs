/*
 * Resizes the window of a HudFixture game and measures the display's pieces on the screen. One
 * test finds the pieces by node name and checks that they stay in the window and that the top ones
 * keep clear of each other; the other turns the side scores' font size into screen pixels. The
 * size is set first, then the host is stepped, and only then are rectangles read.
 */
using System.Numerics;
using Dominoes.Engine.Platform;
using Dominoes.Game.Config;

namespace Dominoes.Game.Tests.Ui.Hud;

/// <summary>The heads-up display on windows of every shape: all of it in view, nothing on top of anything else.</summary>
public sealed class HudLayoutTests
{
    /// <summary>
    /// Checked against each other as well as against the window's edges.
    /// </summary>
    private static readonly string[] TopPieces = ["ScoreBox", "BoneyardCounter", "BoardCounter", "HomeSlot", "NewGameSlot", "SettingsSlot"];
    /// <summary>
    /// Held only to the window's edges; overlaps among these are not tested.
    /// </summary>
    private static readonly string[] SeatPieces = ["MyTurn", "PassBubbleBottom", "PassBubbleTop", "PassBubbleLeft", "PassBubbleRight"];

    [Theory]
    [InlineData(1280, 720)]   // 16:9
    [InlineData(1680, 1050)]  // 16:10
    [InlineData(1024, 768)]   // 4:3
    [InlineData(2560, 1080)]  // 21:9
    [InlineData(960, 540)]    // the smallest window
    [InlineData(3840, 2160)]
    public void EveryPieceIsInsideTheWindow_AndTheTopPiecesDoNotOverlap(int width, int height)
    {
        var f = new HudFixture(GameModeType.AllFives);
        var config = f.Match.Data.GetCurrentModeConfig();
        // Both counters are switched on, so the top row is tested at its fullest whatever the
        // variant configures.
        config.IsBoneyardCounterVisible = config.IsBoardCounterVisible = true;
        f.Match.Host.ScreenSize = new Vector2(width, height);
        f.Match.Host.Step();

        var rects = TopPieces.Concat(SeatPieces).ToDictionary(n => n, n => f.Node(n).RectTransform!.ScreenRect);
        foreach (var (name, r) in rects)
            Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width && r.YMax <= height, $"{name} {r} leaves a {width}x{height} window");
        // The ordinal comparison takes each pair once and skips a piece against itself: six names
        // give 15 pairs.
        foreach (var a in TopPieces)
            foreach (var b in TopPieces)
                if (string.CompareOrdinal(a, b) < 0)
                    Assert.False(Overlap(rects[a], rects[b]), $"{a} {rects[a]} overlaps {b} {rects[b]} at {width}x{height}");
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void SideScores_AreLargeOnScreenWhateverTheWindow(int width, int height)
    {
        var f = new HudFixture(GameModeType.Draw);
        f.Match.Host.ScreenSize = new Vector2(width, height);
        f.Match.Host.Step();

        foreach (var name in new[] { "MyTeamScore", "OppTeamScore" })
        {
            var label = f.Text(name);
            // Screen height over layout height is the label's scale: a font size of 60 in a label
            // 80 high that covers 60 pixels gives 45.
            float pixels = label.FontSize * label.RectTransform.ScreenRect.Height / label.RectTransform.Rect.Height;
            // About a twentieth of a small window's height: legible from a sofa.
            Assert.True(pixels >= 34f, $"{name} is {pixels} px high at {width}x{height}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: spans 0
    /// to 10 and 10 to 20 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
