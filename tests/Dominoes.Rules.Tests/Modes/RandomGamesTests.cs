using System.Diagnostics;
using Dominoes.Rules.Tests.Support;
using Xunit.Abstractions;

namespace Dominoes.Rules.Tests.Modes;

public class RandomGamesTests(ITestOutputHelper output)
{
    private const int GamesPerVariant = 200;

    public static TheoryData<string, int, bool> Variants()
    {
        var variants = new TheoryData<string, int, bool>();
        foreach (string mode in new[] { "AllFives", "Draw", "Block" })
        {
            foreach (int players in new[] { 2, 3, 4 })
            {
                variants.Add(mode, players, false);
                variants.Add(mode, players, true);
            }
        }

        return variants;
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void SeededRandomGames_KeepEveryRuleAfterEveryCallback(string mode, int players, bool spinner)
    {
        var runner = new RandomGameRunner(mode, players, spinner);
        int firstSeed = (mode.Length * 10 + players) * 100_000 + (spinner ? 50_000 : 0);
        var clock = Stopwatch.StartNew();

        for (int game = 0; game < GamesPerVariant; game++)
        {
            runner.PlayGame(firstSeed + game);
        }

        Assert.Equal(GamesPerVariant, runner.Auditor.GamesFinished);
        Assert.True(runner.Auditor.MatchesFinished > 0, "no game ever went past its first match");
        output.WriteLine(
            $"{mode} {players} players spinner {spinner}: {GamesPerVariant} games, {runner.Auditor.MatchesFinished} matches "
            + $"between games, {runner.Auditor.Callbacks} callbacks, {clock.ElapsedMilliseconds} ms");
    }
}
