/*
 * Turns parsed options into a simulation batch and prints what it measured. Run either hands over
 * to the table or builds one setup for RunOne, which warms up, splits the requested games into
 * consecutive slices and times each slice separately. Speed and memory figures are medians over
 * the slices, while lengths and win rates come from one summary fed by every measured game.
 * Changing the number of runs therefore regroups the timings but leaves the set of games played
 * the same.
 */
using System.Diagnostics;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;

namespace Dominoes.Bench;

/// <summary>
/// <c>simulate [options]</c>: plays computer-only games on the rules engine and reports speed and bytes allocated per
/// hand (medians over runs after a warm-up), average length and each team's win rate with a 95 % Wilson interval.
/// <c>--table</c> prints every level against every level instead.
/// </summary>
public static class SimulateBench
{
    private const int WarmUpGames = 300;

    /// <summary>
    /// Returns 2 for bad options, after printing the message and usage to the error stream, and 0
    /// otherwise.
    /// </summary>
    public static int Run(string[] args)
    {
        if (!SimulateOptions.TryParse(args, out SimulateOptions options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(SimulateOptions.Usage);
            return 2;
        }

        GameConfig config = options.ApplyTo(GameConfigCatalog.CreateConfig());
        // Only the game count, the seed and the dealt tiles (through config) affect the table; the
        // other options are not read on this path.
        if (options.Table)
        {
            // The table compares the levels, so every seat keeps its team's level.
            SimulateTable.Print(new SimulationBatch(new HeadlessGameRunner(config)), config, options.Games, options.Seed);
            return 0;
        }

        // With the heaviest strategy the factory is used for the seats, so the levels in the setup
        // no longer describe the play and the report leaves them out.
        var batch = new SimulationBatch(options.Heaviest
            ? new HeadlessGameRunner(config, (mode, player) => new HeaviestTileStrategy(mode, player))
            : new HeadlessGameRunner(config));

        var setup = new SimulationSetup(
            options.Variant,
            options.Players,
            options.Team0Level,
            options.Team1Level,
            options.Goal ?? config.GetGameMode(options.Variant).DefaultGoalScore);
        RunOne(batch, setup, options, config);
        return 0;
    }

    private static void RunOne(SimulationBatch batch, SimulationSetup setup, SimulateOptions options, GameConfig config)
    {
        // Warm-up games lie past the measured ones, so they never repeat a measured deal.
        int warmUpChunk = Math.Min(WarmUpGames, options.Games);
        // Each repetition plays the same chunk again, so the repetitions times the chunk size give
        // the number of games printed below.
        int warmUpGames = warmUpChunk * BenchWarmUp.Run(() => batch.Run(setup, options.Seed, options.Games, warmUpChunk));

        var summary = new SimulationSummary();
        var gameRates = new List<double>();
        var handRates = new List<double>();
        var bytesPerHand = new List<double>();
        var cpuHandRates = new List<double>();
        using Process process = Process.GetCurrentProcess();
        // Never more runs than games, so each slice holds at least one game and no rate is
        // computed from an empty slice.
        int runs = Math.Min(options.Runs, options.Games);
        for (int run = 0; run < runs; run++)
        {
            // Slices join without gaps or overlap even when the division is uneven: 10 games in 3
            // runs start at 0, 3 and 6 and hold 3, 3 and 4 games. The product is taken as long
            // because a large game count times the run number can exceed an int.
            int first = (int)((long)options.Games * run / runs);
            int count = (int)((long)options.Games * (run + 1) / runs) - first;
            // Counts the calling thread only; work that batch.Run moved to another thread would be
            // missing from the figure.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // Process keeps values it has already read, so it must be refreshed before each
            // reading of the processor time.
            process.Refresh();
            TimeSpan cpuBefore = process.TotalProcessorTime;
            var stopwatch = Stopwatch.StartNew();
            List<SimulatedGameResult> results = batch.Run(setup, options.Seed, first, count);
            // Read before the second refresh, so that call does not count as playing time.
            double seconds = stopwatch.Elapsed.TotalSeconds;
            process.Refresh();
            double cpuSeconds = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            int hands = results.Sum(result => result.Hands);
            gameRates.Add(count / seconds);
            handRates.Add(hands / seconds);
            bytesPerHand.Add((double)allocated / hands);
            cpuHandRates.Add(hands / cpuSeconds);
            results.ForEach(summary.Add);
        }

        GameModeConfig modeConfig = config.GetGameMode(setup.Variant);
        // Only for the report line: three and four players share one setting, two players have
        // their own.
        int tiles = setup.NumberOfPlayers == 2 ? modeConfig.DrawTilesFor2Players : modeConfig.DrawTilesForMoreThan2Players;
        string seats = options.Heaviest ? "every seat heaviest playable tile" : $"team 0 {setup.Team0Level} vs team 1 {setup.Team1Level}";
        Console.WriteLine(
            $"simulate: {setup.Variant}, {setup.NumberOfPlayers} players, {tiles} tiles each, goal {setup.GoalScore}, {seats}, "
            + $"{summary.Games} games, seed {options.Seed}");
        Console.WriteLine($"simulate: speed  {BenchWarmUp.Median(gameRates),10:F0} games/s  {BenchWarmUp.Median(handRates),10:F0} hands/s  (median of {runs} runs after {warmUpGames} warm-up games)");
        Console.WriteLine($"simulate: runs   {string.Join(", ", handRates.Select(rate => rate.ToString("F0")))} hands/s");
        // On a shared core the wall clock also counts other processes' turns; the process's own CPU time does not.
        Console.WriteLine($"simulate: cpu    {BenchWarmUp.Median(cpuHandRates),10:F0} hands per CPU second of this process (median of runs)");
        Console.WriteLine($"simulate: memory {BenchWarmUp.Median(bytesPerHand),10:F0} bytes allocated per hand (median of runs)");
        Console.WriteLine($"simulate: length {summary.AverageHands,10:F2} hands/game  {summary.AveragePlays,8:F2} plays/game  {(double)summary.Draws / summary.Games,8:F2} draws/game  {(double)summary.Passes / summary.Games,8:F2} passes/game");
        for (int team = 0; team < 2; team++)
        {
            // Based on all measured games together, not on a median of runs, so the interval
            // narrows as the game count grows.
            WinRateInterval rate = summary.WinRateOf(team);
            string who = options.Heaviest ? "heaviest" : setup.LevelOfTeam(team).ToString();
            Console.WriteLine(
                $"simulate: team {team} ({who,-6}) wins {summary.WinsOf(team),7}  rate {rate.Rate:P2}  95% CI (Wilson) [{rate.Low:P2}, {rate.High:P2}]");
        }
    }
}
