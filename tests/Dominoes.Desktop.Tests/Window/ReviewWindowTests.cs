using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// A Block hand of two players played by keyboard in the real window from a fresh data folder, then reviewed:
/// the stored history lists as plays exactly the tiles on the stored board, R opens the review over the hand's
/// result, Home, Right and End step it, a press on the timeline picks a step, and Escape closes it, in English and in German. The last frame of each step is kept for a look.
/// </summary>
public sealed class ReviewWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>, IDisposable
{
    // The review's board area at 1280 × 720, and a corner of its backdrop clear of every text.
    private static readonly (int X, int Y, int Width, int Height) BoardArea = (170, 240, 940, 220);
    private const int BackdropX = 30, BackdropY = 200;
    private static readonly (int X, int Y) Timeline = (170, 624);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-review-" + Guid.NewGuid().ToString("N"));
    private readonly ScreenReader _screen = new(display.Display);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void AKeyboardPlayedBlockHand_IsStoredAsItsBoard_AndIsReviewedStepByStep(string language)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), SavedDataFile.Consented);
        using var game = RunningGame.Start(display.Display, "--game", "Block", "--lang", language, "--seed", "6", "--data-dir", _folder);
        game.WaitFor(() => TableScreen.HeldTiles(_screen.Grab()) > 0, "the hand on screen");
        PlayByKeyboardUntilTheHandEnds(game);

        var saved = SavedVariant.Read(_folder, "Block")!;
        var plays = StoredPlays();
        Assert.Equal(saved.TableTiles.Order(), plays.Order());

        _screen.Key("r");
        var last = WaitFor(game, IsReviewShown, "the review after R");
        Keep(last, language + "-end");
        int atEnd = TilePixels(last);
        _screen.Key("Home");
        var deal = WaitFor(game, shot => IsReviewShown(shot) && TilePixels(shot) < atEnd / 10, "the deal's empty board after Home");
        Keep(deal, language + "-deal");
        _screen.Key("Right");
        var first = WaitFor(game, shot => TilePixels(shot) > TilePixels(deal), "the first tile after Right");
        Keep(first, language + "-first");
        _screen.Key("End");
        WaitFor(game, shot => Math.Abs(TilePixels(shot) - atEnd) < atEnd / 20 + 50, "the last step again after End");
        // The timeline's first cell is the deal: a press there shows the empty board again.
        _screen.Click(Timeline.X + 4, Timeline.Y);
        WaitFor(game, shot => TilePixels(shot) < atEnd / 10, "the deal after a press on the timeline's start");
        _screen.Key("Escape");
        WaitFor(game, shot => !IsReviewShown(shot), "the review closed by Escape");

        Assert.DoesNotContain("[Error]", File.ReadAllText(Path.Combine(_folder, "dominoes.log")));
    }

    private void PlayByKeyboardUntilTheHandEnds(RunningGame game)
    {
        var clock = Stopwatch.StartNew();
        int played = 0;
        while (SavedVariant.Read(_folder, "Block") is not { MatchInProgress: false, TilesOnBoard: > 0 })
        {
            if (game.HasExited) Assert.Fail("The game exited before the hand's end.\n" + game.Output);
            if (clock.Elapsed > TimeSpan.FromMinutes(8)) Assert.Fail($"The hand did not end in 8 minutes ({played} tiles played).");
            var shot = _screen.Grab();
            if (TableScreen.RaisedTiles(shot).Count == 0)
            {
                Thread.Sleep(200);
                continue;
            }
            int held = TableScreen.HeldTiles(shot);
            _screen.Key("Right");
            // Each key waits to be seen; unseen, the screen is looked at again.
            if (_screen.WaitForShot(next => TableScreen.RaisedTiles(next).Any(tile => TableScreen.IsSelected(next, tile.X)), seconds: 10) is null)
                continue;
            _screen.Key("Return");
            if (TableScreen.WaitForHand(_screen, count => count < held)) played++;
        }
        Assert.True(played > 0, "no tile was played by keyboard");
        output.WriteLine($"{clock.Elapsed.TotalSeconds:F0} s: the hand's end, {played} tiles played by keyboard");
    }

    // The tiles of the stored history's plays, written "a-b" smaller first as the saved board's reader writes them.
    private List<string> StoredPlays()
    {
        using var document = JsonDocument.Parse(SavedDataFile.GameStateJson(_folder)!, new JsonDocumentOptions { MaxDepth = 256 });
        var history = document.RootElement.GetProperty("game_modes").GetProperty("Block").GetProperty("history");
        return [.. history.EnumerateArray()
            .Where(move => move.GetProperty("kind").GetString() == "play")
            .Select(move => move.GetProperty("tile").GetString()!.Split('|').Select(int.Parse).Order().ToArray())
            .Select(v => $"{v[0]}-{v[1]}")];
    }

    private PngImage WaitFor(RunningGame game, Func<PngImage, bool> shows, string what)
    {
        PngImage? seen = null;
        game.WaitFor(() => shows(seen = _screen.Grab()), what, seconds: 30);
        return seen!;
    }

    private void Keep(PngImage shot, string step)
    {
        string file = Path.Combine(Path.GetTempPath(), $"dominoes-review-{step}.png");
        _screen.SaveTo(file);
        output.WriteLine($"review {step}: {file} ({TilePixels(shot)} tile pixels on the board)");
    }

    // The review's backdrop is an opaque dark green; the table's felt and the result cards are not that.
    private static bool IsReviewShown(PngImage shot)
    {
        uint p = shot.Pixels[BackdropY * shot.Width + BackdropX];
        int r = (int)(p >> 24), g = (int)(p >> 16) & 255, b = (int)(p >> 8) & 255;
        return r is >= 5 and <= 18 && g is >= 20 and <= 34 && b is >= 12 and <= 26;
    }

    private static int TilePixels(PngImage shot)
    {
        int count = 0;
        for (int y = BoardArea.Y; y < BoardArea.Y + BoardArea.Height; y++)
        {
            for (int x = BoardArea.X; x < BoardArea.X + BoardArea.Width; x++)
            {
                uint p = shot.Pixels[y * shot.Width + x];
                if ((p >> 24) > 200 && ((p >> 16) & 255) > 190 && ((p >> 8) & 255) > 150) count++;
            }
        }
        return count;
    }
}
