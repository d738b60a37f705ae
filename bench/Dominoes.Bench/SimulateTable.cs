/*
 * Plays a full round robin of levels and prints it as one grid per variant and table size. Print
 * first lists every setup in a fixed order, fills an array of summaries in parallel, and only then
 * writes, so the output order does not depend on which cell finishes first. The grids are found
 * again purely by index arithmetic, which ties the printing loops to the order of the query.
 */
using System.Diagnostics;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;

namespace Dominoes.Bench;

/// <summary>Team 0's win rate for every pair of levels, per variant and table size, as plain text.</summary>
public static class SimulateTable
{
    /// <summary>
    /// Used for both rows and columns; each added level enlarges every grid, 6 levels giving 36
    /// cells.
    /// </summary>
    private static readonly AiDifficultyLevel[] Levels =
        [AiDifficultyLevel.Easy, AiDifficultyLevel.Normal, AiDifficultyLevel.Hard, AiDifficultyLevel.Expert, AiDifficultyLevel.Greedy, AiDifficultyLevel.MonteCarlo];
    private static readonly GameModeType[] Variants = [GameModeType.AllFives, GameModeType.Draw, GameModeType.Block];
    private static readonly int[] TableSizes = [2, 4];

    public static void Print(SimulationBatch batch, GameConfig config, int games, int seed)
    {
        // The last clause varies fastest, so team 1's level is the column, team 0's the row, and
        // each variant and table size fills one unbroken block. Reordering the clauses would
        // mislabel the cells.
        var setups = (from variant in Variants
                      from players in TableSizes
                      from team0 in Levels
                      from team1 in Levels
                      select SimulationSetup.WithDefaultGoal(config, variant, players, team0, team1)).ToList();

        // Cells are independent and each game is seeded by its index, so running them side by side changes nothing.
        var stopwatch = Stopwatch.StartNew();
        // Each parallel iteration writes only its own slot, so no lock is needed.
        var summaries = new SimulationSummary[setups.Count];
        Parallel.For(0, setups.Count, cell => summaries[cell] = SimulationSummary.Of(batch.Run(setups[cell], seed, 0, games)));
        double seconds = stopwatch.Elapsed.TotalSeconds;

        Console.WriteLine($"Team 0 win rate, row level (team 0) vs column level (team 1); {games} games per cell, seed {seed}.");
        Console.WriteLine("Cell: rate [95% Wilson interval], in percent. Goal = the variant's default goal score.");
        // Steps from block to block: 3 variants times 2 table sizes make 6 blocks, 216 cells in
        // all.
        for (int cell = 0; cell < setups.Count; cell += Levels.Length * Levels.Length)
        {
            SimulationSetup first = setups[cell];
            long hands = 0;
            long played = 0;
            for (int i = cell; i < cell + (Levels.Length * Levels.Length); i++)
            {
                hands += summaries[i].Hands;
                played += summaries[i].Games;
            }

            Console.WriteLine();
            Console.WriteLine($"{first.Variant}, {first.NumberOfPlayers} players, goal {first.GoalScore}, {(double)hands / played:F2} hands/game");
            Console.WriteLine("team0 \\ team1 " + string.Concat(Levels.Select(level => $"| {level,-19}")));
            for (int row = 0; row < Levels.Length; row++)
            {
                Console.Write($"{Levels[row],-14}");
                for (int column = 0; column < Levels.Length; column++)
                {
                    // Row 2, column 1 is offset 2 * 6 + 1 = 13 in the block, Hard against Normal.
                    WinRateInterval rate = summaries[cell + (row * Levels.Length) + column].WinRateOf(0);
                    Console.Write($"| {100 * rate.Rate,5:F1} [{100 * rate.Low,4:F1}, {100 * rate.High,4:F1}] ");
                }

                Console.WriteLine();
            }
        }

        Console.WriteLine();
        Console.WriteLine($"{setups.Count * games} games in {seconds:F1} s on {Environment.ProcessorCount} threads.");
    }
}
