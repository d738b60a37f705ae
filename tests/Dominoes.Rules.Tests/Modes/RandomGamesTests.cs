/*
 * Plays 1000 seeded games for each mode, seat count and spinner setting, with an auditor checking
 * the state inside the handler callbacks. Each parallel worker keeps one runner for its share of
 * the games, and the runners' totals are added up when the workers finish. A broken rule surfaces
 * as an exception that names the seed.
 */
using System.Diagnostics;
using Dominoes.Rules.Tests.Support;
using Xunit.Abstractions;

namespace Dominoes.Rules.Tests.Modes;

public class RandomGamesTests(ITestOutputHelper output)
{
    private const int GamesPerVariant = 1000;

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
        // Gives each variant its own block of seeds, wider than the number of games. Draw has four
        // letters, so with three players and a spinner it starts at 43 * 100,000 + 50,000 =
        // 4,350,000.
        int firstSeed = (mode.Length * 10 + players) * 100_000 + (spinner ? 50_000 : 0);
        int games = 0;
        int matches = 0;
        long callbacks = 0;
        var clock = Stopwatch.StartNew();

        // Every game has its own seed and runner state, so the games can run side by side and still reproduce.
        Parallel.For(
            0,
            GamesPerVariant,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Min(4, Environment.ProcessorCount) },
            () => new RandomGameRunner(mode, players, spinner),
            (game, _, runner) =>
            {
                try
                {
                    runner.PlayGame(firstSeed + game);
                }
                catch (Exception error)
                {
                    // Adds the variant and seed, which are what is needed to replay the failing
                    // game alone.
                    throw new InvalidOperationException($"{mode} {players} players spinner {spinner} seed {firstSeed + game}: {error.Message}", error);
                }

                return runner;
            },
            runner =>
            {
                // This step runs once per worker and may overlap with others, hence the
                // interlocked adds.
                Interlocked.Add(ref games, runner.Auditor.GamesFinished);
                Interlocked.Add(ref matches, runner.Auditor.MatchesFinished);
                Interlocked.Add(ref callbacks, runner.Auditor.Callbacks);
            });

        // Fails if some game stopped without reaching its finish callback.
        Assert.Equal(GamesPerVariant, games);
        Assert.True(matches > 0, "no game ever went past its first match");
        output.WriteLine(
            $"{mode} {players} players spinner {spinner}: {games} games, {matches} matches ended without the game, "
            + $"{callbacks} callbacks, {clock.ElapsedMilliseconds} ms");
    }
}
