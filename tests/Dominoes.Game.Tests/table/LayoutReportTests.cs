using Dominoes.Engine.Platform;
using Dominoes.Game.Config;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Whole seeded games in the attract mode at every window shape, from the deal to the game's result, read through the
/// layout report: on a settled table
/// no tile lies under a piece of the screen or outside the window, nothing of the screen is drawn on anything else,
/// and the first tiles of a hand are large.
/// </summary>
public sealed class LayoutReportTests
{
    public static TheoryData<GameModeType, int, int, int> Games() => LayoutGames.Cases(
        [(GameModeType.Draw, 2), (GameModeType.AllFives, 4), (GameModeType.Block, 4)],
        [(1280, 720), (1680, 1050), (1024, 768), (1280, 1024), (2560, 1080), (960, 540)]);

    [Theory]
    [MemberData(nameof(Games))]
    public void ASettledTableIsNeverCovered_AndItsFirstTilesAreLarge(GameModeType mode, int players, int width, int height)
    {
        LayoutGames.AssertClearAndLarge(LayoutGames.PlayWholeGame(mode, players, width, height), width, height);
    }

    [Fact]
    public void TheCheckFindsAPieceDrawnOverTheLine()
    {
        var line = LayoutGames.Play(GameModeType.Draw, 2, 1280, 720, seconds: 20f).First(l => !l.Moving && l.Tiles.Count > 2);
        Assert.Empty(line.Faults());
        var tile = line.Tiles[1];
        var planted = line with { Covers = [.. line.Covers, ("hud", new Rect(tile.X + 2f, tile.Y + 2f, 40f, 40f))] };

        Assert.Contains(planted.Faults(), f => f.Contains("lies under the hud piece", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReportIsWrittenWhenTheTableSettles_AndAtLeastOnceASecond()
    {
        var host = LayoutGames.Start(GameModeType.Block, 2, 1280, 720, out var written);
        host.RunFor(12f);

        var lines = written.Select(LayoutLine.Parse).ToList();
        var gaps = lines.Zip(lines.Skip(1), (a, b) => (b.Frame - a.Frame) * host.FrameSeconds);
        Assert.All(gaps, gap => Assert.True(gap <= 1.05f, $"{gap} s between two lines"));
        // A line right after each glide: a moving line is followed by a settled one within the next frames.
        Assert.Contains(lines.Zip(lines.Skip(1)), p => p.First.Moving && !p.Second.Moving && p.Second.Frame - p.First.Frame < 30);
    }
}
