using System.Diagnostics;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// A human turn played with the real mouse in the real window: one by tapping a tile and then the table, one by
/// dragging a tile onto the table, one by drawing from the boneyard panel. The hand is read off the screen: at
/// 1280 × 720 its tiles stand along the bottom edge, the playable ones raised.
/// </summary>
public sealed class HandWindowTests : IClassFixture<XvfbDisplay>, IDisposable
{
    // Rows just inside the top edge of a flat tile and of a raised one, clear of any pip.
    private const int FlatTileRow = 588;
    private const int RaisedTileRow = 548;
    // The left margin of the boneyard card, dark whenever the panel is open.
    private const int PanelProbeX = 375, PanelProbeY = 310;
    private static readonly (int X, int Y)[] BoneyardCells = [.. Enumerable.Range(0, 7).Select(i => (424 + 72 * i, 270)),
        .. Enumerable.Range(0, 7).Select(i => (424 + 72 * i, 398))];

    private readonly XvfbDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-hand-" + Guid.NewGuid().ToString("N"));

    public HandWindowTests(XvfbDisplay display) => _display = display;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AHumanPlaysByTapThenTap_ByDrag_AndDrawsFromTheBoneyard_WithTheMouse()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), SavedDataFile.Consented);
        using var game = RunningGame.Start(_display.Display, "--game", "Draw", "--seed", "5", "--data-dir", _folder);
        var screen = new ScreenReader(_display.Display);
        game.WaitFor(() => TileRuns(screen.Grab(), FlatTileRow).Count > 0, "the hand on screen");

        bool tapped = false, dragged = false, drew = false;
        var clock = Stopwatch.StartNew();
        while (!(tapped && dragged && drew) && clock.Elapsed.TotalSeconds < 150 && !game.HasExited)
        {
            var shot = screen.Grab();
            int held = TileRuns(shot, FlatTileRow).Count;
            var raised = TileRuns(shot, RaisedTileRow);
            if (IsBoneyardOpen(shot))
            {
                foreach (var (x, y) in BoneyardCells) screen.Click(x, y);
                Thread.Sleep(800);
                drew |= TileRuns(screen.Grab(), FlatTileRow).Count > held;
            }
            else if (raised.Count > 0)
            {
                if (!dragged && tapped) screen.Drag(raised[0], RaisedTileRow + 60, 640, 300);
                else
                {
                    screen.Click(raised[0], RaisedTileRow + 60);
                    screen.Click(640, 250);
                }
                Thread.Sleep(600);
                bool played = TileRuns(screen.Grab(), FlatTileRow).Count < held;
                if (played && tapped) dragged = true;
                if (played) tapped = true;
            }
            Thread.Sleep(300);
        }

        Assert.True(tapped, "no tile was played by tap then tap\n" + game.Output);
        Assert.True(dragged, "no tile was played by drag\n" + game.Output);
        Assert.True(drew, "no tile was drawn from the boneyard\n" + game.Output);
        Assert.DoesNotContain("[Error]", File.ReadAllText(Path.Combine(_folder, "dominoes.log")));
    }

    // The middles of the runs of tile-coloured pixels along a row: ivory faces, or the selected tile's green.
    private static List<int> TileRuns(PngImage image, int row)
    {
        var middles = new List<int>();
        int start = -1;
        for (int x = 0; x <= image.Width; x++)
        {
            bool tile = x < image.Width && IsTile(image.Pixels[row * image.Width + x]);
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

    private static bool IsBoneyardOpen(PngImage image)
    {
        uint p = image.Pixels[PanelProbeY * image.Width + PanelProbeX];
        int r = (int)(p >> 24), g = (int)(p >> 16) & 255;
        return r < 30 && g < 45;
    }
}
