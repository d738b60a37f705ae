/*
 * Checks the simulator that plays whole games between computer teams without a screen. Batch and
 * Setup build what a test needs from the shared Config, Run returns one result per game, and
 * SimulationSummary adds the results up. Some tests hold the results to rules of the game, others
 * to exact figures, which works because batch seed and game index fix each game. The last test
 * checks the win rate interval by itself, without playing.
 */
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;

namespace Dominoes.Game.Tests.Ai.Simulation;

public class SimulationTests
{
    private static readonly GameConfig Config = GameConfigCatalog.CreateConfig();

    /// <summary>
    /// Each call builds a new batch and runner, so equal results in two runs cannot come from state
    /// kept in a shared one.
    /// </summary>
    private static SimulationBatch Batch() => new(new HeadlessGameRunner(Config));

    private static SimulationSetup Setup(GameModeType variant, int players, AiDifficultyLevel team0, AiDifficultyLevel team1) =>
        SimulationSetup.WithDefaultGoal(Config, variant, players, team0, team1);

    public static TheoryData<GameModeType, int> Tables() => new()
    {
        { GameModeType.AllFives, 2 }, { GameModeType.AllFives, 3 }, { GameModeType.AllFives, 4 },
        { GameModeType.Draw, 2 }, { GameModeType.Draw, 3 }, { GameModeType.Draw, 4 },
        { GameModeType.Block, 2 }, { GameModeType.Block, 3 }, { GameModeType.Block, 4 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Games_RunToTheGoal_AndDrawOnlyWhereTheVariantDraws(GameModeType variant, int players)
    {
        SimulationSetup setup = Setup(variant, players, AiDifficultyLevel.Hard, AiDifficultyLevel.Normal);

        List<SimulatedGameResult> results = Batch().Run(setup, batchSeed: 7, firstGame: 0, games: 40);

        foreach (SimulatedGameResult result in results)
        {
            int winner = result.WinningTeam == 0 ? result.Team0Score : result.Team1Score;
            int loser = result.WinningTeam == 0 ? result.Team1Score : result.Team0Score;
            Assert.InRange(result.WinningTeam, 0, 1);
            // Exactly one team may reach the goal: the reported winner stands at or above it and
            // the other team below it.
            Assert.True(winner >= setup.GoalScore && loser < setup.GoalScore, $"scores {result.Team0Score}:{result.Team1Score}");
            // A hand has at least one play, so plays can never be fewer than hands.
            Assert.True(result.Hands >= 1 && result.Plays >= result.Hands, $"{result.Hands} hands, {result.Plays} plays");
        }

        // Summed over all 40 games, since a single game of a drawing variant might pass without a
        // draw.
        long draws = results.Sum(result => result.Draws);
        if (Config.GetGameMode(variant).IsBoneyard)
        {
            Assert.True(draws > 0);
        }
        else
        {
            Assert.Equal(0, draws);
        }
    }

    [Fact]
    public void Batch_IsReproducible_AndAnySliceReplaysTheSameGames()
    {
        SimulationSetup setup = Setup(GameModeType.Draw, 4, AiDifficultyLevel.Easy, AiDifficultyLevel.Hard);

        var whole = Batch().Run(setup, batchSeed: 3, firstGame: 0, games: 12);
        var again = Batch().Run(setup, batchSeed: 3, firstGame: 0, games: 12);
        // Games 0 to 4 and then 5 to 11 make up the same twelve. This holds only if a game's seed
        // follows from its index in the batch and not from its place in the run.
        var slices = Batch().Run(setup, 3, 0, 5).Concat(Batch().Run(setup, 3, 5, 7));
        var otherSeed = Batch().Run(setup, batchSeed: 4, firstGame: 0, games: 12);

        // The lists are compared game by game and in order; for the other seed, one differing game
        // is enough.
        Assert.Equal(whole, again);
        Assert.Equal(whole, slices);
        Assert.NotEqual(whole, otherSeed);
    }

    // The figures of seeded batches, pinned so that work on the engine's speed shows at once if it changes any game:
    // every strategy of every variant plays in one of these rows.
    public static TheoryData<GameModeType, int, AiDifficultyLevel, AiDifficultyLevel, string> PinnedBatches() => new()
    {
        { GameModeType.AllFives, 2, AiDifficultyLevel.Hard, AiDifficultyLevel.Easy, "wins 167:33 hands 1055 plays 14920 draws 3146 passes 43 points 29580:18835" },
        { GameModeType.AllFives, 4, AiDifficultyLevel.Normal, AiDifficultyLevel.Hard, "wins 88:112 hands 740 plays 12004 draws 2094 passes 164 points 25335:26680" },
        { GameModeType.AllFives, 3, AiDifficultyLevel.Easy, AiDifficultyLevel.Normal, "wins 75:125 hands 1187 plays 16516 draws 4004 passes 69 points 23770:27165" },
        { GameModeType.Draw, 2, AiDifficultyLevel.Hard, AiDifficultyLevel.Easy, "wins 126:74 hands 1925 plays 33440 draws 12760 passes 512 points 18255:13522" },
        { GameModeType.Draw, 4, AiDifficultyLevel.Normal, AiDifficultyLevel.Hard, "wins 98:102 hands 1724 plays 32524 draws 10900 passes 2603 points 15980:16437" },
        { GameModeType.Draw, 3, AiDifficultyLevel.Easy, AiDifficultyLevel.Normal, "wins 9:191 hands 1519 plays 25001 draws 10599 passes 641 points 6088:22960" },
        { GameModeType.Block, 2, AiDifficultyLevel.Hard, AiDifficultyLevel.Easy, "wins 154:46 hands 4179 plays 46015 draws 0 passes 9715 points 19427:13041" },
        { GameModeType.Block, 4, AiDifficultyLevel.Normal, AiDifficultyLevel.Hard, "wins 101:99 hands 3725 plays 56042 draws 0 passes 16427 points 16525:17222" },
        { GameModeType.Block, 3, AiDifficultyLevel.Easy, AiDifficultyLevel.Normal, "wins 0:200 hands 2345 plays 26201 draws 0 passes 7806 points 2748:21662" },
    };

    /// <summary>
    /// The batch seed 5 and the 200 games below belong to the pinned texts, so changing either
    /// makes all rows stale. In each row the wins add up to the games, as in 167 + 33 = 200.
    /// </summary>
    [Theory]
    [MemberData(nameof(PinnedBatches))]
    public void SeededBatch_GivesThePinnedFigures(GameModeType variant, int players, AiDifficultyLevel team0, AiDifficultyLevel team1, string figures)
    {
        List<SimulatedGameResult> results = Batch().Run(Setup(variant, players, team0, team1), batchSeed: 5, firstGame: 0, games: 200);
        var summary = SimulationSummary.Of(results);

        // The text must match the rows to the letter, spaces included. Points are the sums of each
        // team's final scores, not the number of games won.
        Assert.Equal(
            figures,
            $"wins {summary.WinsOf(0)}:{summary.WinsOf(1)} hands {summary.Hands} plays {summary.Plays} draws {summary.Draws} passes {summary.Passes} "
            + $"points {results.Sum(r => (long)r.Team0Score)}:{results.Sum(r => (long)r.Team1Score)}");
    }

    [Fact]
    public void GameSeed_IsAFixedFunctionOfBatchSeedAndIndex()
    {
        // Pinned so a seed printed by the bench replays the same games in any later process.
        Assert.NotEqual(SimulationBatch.GameSeed(1, 0), SimulationBatch.GameSeed(1, 1));
        Assert.NotEqual(SimulationBatch.GameSeed(1, 0), SimulationBatch.GameSeed(2, 0));
        // A hash that is seeded anew in each process, such as HashCode.Combine, could pass the two
        // checks above but would fail this fixed value.
        Assert.Equal(-1551761096, SimulationBatch.GameSeed(1, 0));
    }

    /// <summary>
    /// The rows mirror each other, so an advantage of sitting in team 0, or levels handed to the
    /// wrong team, cannot pass both.
    /// </summary>
    [Theory]
    [InlineData(AiDifficultyLevel.Hard, AiDifficultyLevel.Easy, 0)]
    [InlineData(AiDifficultyLevel.Easy, AiDifficultyLevel.Hard, 1)]
    public void EachTeamPlaysAtItsOwnLevel(AiDifficultyLevel team0, AiDifficultyLevel team1, int strongerTeam)
    {
        // Seeded, so this is a fixed outcome; Hard against Easy in All Fives wins far more than two games in three.
        var summary = SimulationSummary.Of(Batch().Run(Setup(GameModeType.AllFives, 2, team0, team1), 11, 0, 300));

        // Tests the low end of the interval and not the rate itself, so a narrow lead over two in
        // three would not do.
        Assert.True(summary.WinRateOf(strongerTeam).Low > 0.66, $"stronger team's rate {summary.WinRateOf(strongerTeam)}");
    }

    /// <summary>
    /// The bounds are those of a 95 percent interval, z about 1.96. For 0 of 10 the high end is
    /// 0.384 / 1.384 = 0.2775, and 10 of 10 mirrors it with 1 - 0.2775 = 0.7225. With no games the
    /// rate is 0 and the interval spans everything from 0 to 1, so nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.50, 0.40383, 0.59617)]
    [InlineData(0, 10, 0.00, 0.00000, 0.27753)]
    [InlineData(10, 10, 1.00, 0.72247, 1.00000)]
    [InlineData(0, 0, 0.00, 0.00000, 1.00000)]
    public void Wilson_MatchesTheTextbookInterval(int wins, int games, double rate, double low, double high)
    {
        WinRateInterval interval = WinRateInterval.Wilson(wins, games);

        // All three are compared to five decimals, the precision of the rows.
        Assert.Equal(rate, interval.Rate, 5);
        Assert.Equal(low, interval.Low, 5);
        Assert.Equal(high, interval.High, 5);
    }
}
