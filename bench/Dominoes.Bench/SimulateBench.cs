using System.Diagnostics;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Match;

namespace Dominoes.Bench;

/// <summary>
/// <c>simulate [options]</c>: plays computer-only games on the rules engine and reports speed (median over runs after
/// a warm-up), average length and each team's win rate with a 95 % Wilson interval. <c>--table</c> prints every level
/// against every level instead.
/// </summary>
public static class SimulateBench
{
    private const int WarmUpGames = 300;

    public static int Run(string[] args)
    {
        if (!SimulateOptions.TryParse(args, out SimulateOptions options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(SimulateOptions.Usage);
            return 2;
        }

        GameConfig config = GameConfigCatalog.CreateConfig();
        var batch = new SimulationBatch(new HeadlessGameRunner(config));
        if (options.Table)
        {
            SimulateTable.Print(batch, config, options.Games, options.Seed);
            return 0;
        }

        var setup = new SimulationSetup(
            options.Variant,
            options.Players,
            options.Team0Level,
            options.Team1Level,
            options.Goal ?? config.GetGameMode(options.Variant).DefaultGoalScore);
        RunOne(batch, setup, options);
        return 0;
    }

    private static void RunOne(SimulationBatch batch, SimulationSetup setup, SimulateOptions options)
    {
        // Warm-up games lie past the measured ones, so they never repeat a measured deal.
        batch.Run(setup, options.Seed, options.Games, Math.Min(WarmUpGames, options.Games));

        var summary = new SimulationSummary();
        var gameRates = new List<double>();
        var handRates = new List<double>();
        int runs = Math.Min(options.Runs, options.Games);
        for (int run = 0; run < runs; run++)
        {
            int first = (int)((long)options.Games * run / runs);
            int count = (int)((long)options.Games * (run + 1) / runs) - first;
            var stopwatch = Stopwatch.StartNew();
            List<SimulatedGameResult> results = batch.Run(setup, options.Seed, first, count);
            double seconds = stopwatch.Elapsed.TotalSeconds;
            gameRates.Add(count / seconds);
            handRates.Add(results.Sum(result => result.Hands) / seconds);
            results.ForEach(summary.Add);
        }

        Console.WriteLine(
            $"simulate: {setup.Variant}, {setup.NumberOfPlayers} players, goal {setup.GoalScore}, team 0 {setup.Team0Level} vs team 1 {setup.Team1Level}, "
            + $"{summary.Games} games, seed {options.Seed}");
        Console.WriteLine($"simulate: speed  {Median(gameRates),10:F0} games/s  {Median(handRates),10:F0} hands/s  (median of {runs} runs after {Math.Min(WarmUpGames, options.Games)} warm-up games)");
        Console.WriteLine($"simulate: length {summary.AverageHands,10:F2} hands/game  {summary.AveragePlays,8:F2} plays/game  {(double)summary.Draws / summary.Games,8:F2} draws/game  {(double)summary.Passes / summary.Games,8:F2} passes/game");
        for (int team = 0; team < 2; team++)
        {
            WinRateInterval rate = summary.WinRateOf(team);
            Console.WriteLine(
                $"simulate: team {team} ({setup.LevelOfTeam(team),-6}) wins {summary.WinsOf(team),7}  rate {rate.Rate:P2}  95% CI (Wilson) [{rate.Low:P2}, {rate.High:P2}]");
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
