using Dominoes.Engine.Headless;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Tests.Table;

/// <summary>Seeded games in the attract mode on the headless host, with the layout report's lines collected.</summary>
internal static class LayoutGames
{
    /// <summary>Every variant and seat count at every window shape.</summary>
    public static TheoryData<GameModeType, int, int, int> Cases((GameModeType Mode, int Players)[] games, (int Width, int Height)[] shapes)
    {
        var data = new TheoryData<GameModeType, int, int, int>();
        foreach (var (width, height) in shapes)
            foreach (var (mode, players) in games)
                data.Add(mode, players, width, height);
        return data;
    }

    /// <summary>From the deal to the game's result, through as many hands as it takes.</summary>
    public static List<LayoutLine> PlayWholeGame(GameModeType mode, int players, int width, int height)
    {
        var host = Start(mode, players, width, height, out var written);
        var game = GameController.Instance!.Mode!;
        host.Until(() => game.IsGameInPorgress, 5f, "the game's start");
        host.Until(() => !game.IsGameInPorgress, 1200f, "the game's end");
        return written.Select(LayoutLine.Parse).ToList();
    }

    public static List<LayoutLine> Play(GameModeType mode, int players, int width, int height, float seconds)
    {
        var host = Start(mode, players, width, height, out var written);
        host.RunFor(seconds);
        return written.Select(LayoutLine.Parse).ToList();
    }

    public static HeadlessHost Start(GameModeType mode, int players, int width, int height, out List<string> written)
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

    /// <summary>
    /// On every settled line no tile lies under a piece of the screen or outside the window and no piece of the screen
    /// is drawn on another; the tiles of lines of one to eight tiles have a median short side of 5 % of the height.
    /// </summary>
    public static void AssertClearAndLarge(List<LayoutLine> lines, int width, int height)
    {
        var settled = lines.Where(l => !l.Moving).ToList();
        Assert.True(settled.Count(l => l.Tiles.Count > 0) >= 10, $"only {settled.Count} settled lines in {lines.Count}");
        var faults = settled.SelectMany(l => l.Faults()).Take(5).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        var early = settled.Where(l => l.Tiles.Count is >= 1 and <= 8).Select(l => l.MedianShortSide()).Order().ToList();
        Assert.NotEmpty(early);
        float median = early[early.Count / 2];
        Assert.True(median >= 0.05f, $"the first tiles' short side is {median:P1} of the height at {width}x{height}");
    }
}
