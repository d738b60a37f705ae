using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Whole seeded games in the attract mode at every window shape, read through the layout report: on a settled table
/// no tile lies under a piece of the screen or outside the window, nothing of the screen is drawn on anything else,
/// and the first tiles of a hand are large.
/// </summary>
public sealed class LayoutReportTests
{
    public static TheoryData<GameModeType, int, int, int> Games()
    {
        var data = new TheoryData<GameModeType, int, int, int>();
        (int, int)[] shapes = [(1280, 720), (1680, 1050), (1024, 768), (1280, 1024), (2560, 1080), (960, 540)];
        foreach (var (width, height) in shapes)
        {
            data.Add(GameModeType.Draw, 2, width, height);
            data.Add(GameModeType.AllFives, 4, width, height);
            data.Add(GameModeType.Block, 4, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ASettledTableIsNeverCovered_AndItsFirstTilesAreLarge(GameModeType mode, int players, int width, int height)
    {
        var lines = Play(mode, players, width, height, seconds: 90f);

        var settled = lines.Where(l => !l.Moving).ToList();
        Assert.True(settled.Count(l => l.Tiles.Count > 0) >= 10, $"only {settled.Count} settled lines in {lines.Count}");
        var faults = settled.SelectMany(l => l.Faults()).Take(5).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        var early = settled.Where(l => l.Tiles.Count is >= 1 and <= 8).Select(l => l.MedianShortSide()).Order().ToList();
        Assert.NotEmpty(early);
        float median = early[early.Count / 2];
        Assert.True(median >= 0.05f, $"the first tiles' short side is {median:P1} of the height at {width}x{height}");
    }

    [Fact]
    public void TheCheckFindsAPieceDrawnOverTheLine()
    {
        var line = Play(GameModeType.Draw, 2, 1280, 720, seconds: 20f).First(l => !l.Moving && l.Tiles.Count > 2);
        Assert.Empty(line.Faults());
        var tile = line.Tiles[1];
        var planted = line with { Covers = [.. line.Covers, ("hud", new Rect(tile.X + 2f, tile.Y + 2f, 40f, 40f))] };

        Assert.Contains(planted.Faults(), f => f.Contains("lies under the hud piece", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReportIsWrittenWhenTheTableSettles_AndAtLeastOnceASecond()
    {
        var host = Start(GameModeType.Block, 2, 1280, 720, out var written);
        host.RunFor(12f);

        var lines = written.Select(LayoutLine.Parse).ToList();
        var gaps = lines.Zip(lines.Skip(1), (a, b) => (b.Frame - a.Frame) * host.FrameSeconds);
        Assert.All(gaps, gap => Assert.True(gap <= 1.05f, $"{gap} s between two lines"));
        // A line right after each glide: a moving line is followed by a settled one within the next frames.
        Assert.Contains(lines.Zip(lines.Skip(1)), p => p.First.Moving && !p.Second.Moving && p.Second.Frame - p.First.Frame < 30);
    }

    private static List<LayoutLine> Play(GameModeType mode, int players, int width, int height, float seconds)
    {
        var host = Start(mode, players, width, height, out var written);
        host.RunFor(seconds);
        return written.Select(LayoutLine.Parse).ToList();
    }

    private static HeadlessHost Start(GameModeType mode, int players, int width, int height, out List<string> written)
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(loading.ConsentPreferenceKey, 1);
        var host = new HeadlessHost(width, height, frameSeconds: 1f / 30f, preferences: store);
        GameScenes.Start(host.App, new GameStartOptions
        {
            Game = mode,
            Seed = 11,
            Players = players,
            Language = "en",
            Autoplay = true,
            LayoutReportPath = "unused",
        });
        host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game screen");
        var lines = new List<string>();
        host.App.Roots.Select(r => r.GetComponentInChildren<LayoutReport>()).First(r => r is not null)!.Sink = lines.Add;
        written = lines;
        return host;
    }
}
