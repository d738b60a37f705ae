using System.Diagnostics;
using System.Globalization;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Simulation;

namespace Dominoes.Bench;

/// <summary>
/// <c>simulate-actors [simulate's options] [--frame SECONDS]</c>: the same games twice, once on the rules engine alone
/// and once through the game controller and its actors on the windowless engine with frames of SECONDS (0.5 by
/// default), and games per second of each (median over runs after a warm-up). The two must give the same results.
/// </summary>
public static class SimulateActorsBench
{
    private const int WarmUpGames = 100;

    public static int Run(string[] args)
    {
        float frameSeconds = 0.5f;
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frame" && i + 1 < args.Length
                && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float frame) && frame > 0f)
            {
                frameSeconds = frame;
                i++;
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        if (!SimulateOptions.TryParse([.. rest], out SimulateOptions options, out string error) || options.Table || options.Heaviest)
        {
            Console.Error.WriteLine(error.Length > 0 ? error : "simulate-actors: --table and --strategy heaviest are not supported");
            Console.Error.WriteLine(SimulateOptions.Usage + " [--frame SECONDS]");
            return 2;
        }

        GameConfig config = options.ApplyTo(GameConfigCatalog.CreateConfig());
        var setup = new SimulationSetup(options.Variant, options.Players, options.Team0Level, options.Team1Level,
            options.Goal ?? config.GetGameMode(options.Variant).DefaultGoalScore);
        var (directRate, direct) = Measure(new SimulationBatch(new HeadlessGameRunner(config)), setup, options);
        var (actorRate, acted) = Measure(new SimulationBatch(new ActorGameRunner(config, frameSeconds)), setup, options);
        Console.WriteLine($"simulate-actors: {setup.Variant}, {setup.NumberOfPlayers} players, goal {setup.GoalScore}, "
            + $"{setup.Team0Level} vs {setup.Team1Level}, {options.Games} games, seed {options.Seed}, frame {frameSeconds} s");
        Console.WriteLine($"simulate-actors: rules only      {directRate,10:F0} games/s");
        Console.WriteLine($"simulate-actors: through actors  {actorRate,10:F0} games/s  ({directRate / actorRate:F1}x slower)");
        Console.WriteLine($"simulate-actors: same results    {direct.SequenceEqual(acted)}");
        return direct.SequenceEqual(acted) ? 0 : 1;
    }

    private static (double Rate, List<SimulatedGameResult> Results) Measure(SimulationBatch batch, SimulationSetup setup, SimulateOptions options)
    {
        // Warm-up games lie past the measured ones, so they never repeat a measured deal.
        batch.Run(setup, options.Seed, options.Games, Math.Min(WarmUpGames, options.Games));
        var rates = new List<double>();
        var results = new List<SimulatedGameResult>();
        int runs = Math.Min(options.Runs, options.Games);
        for (int run = 0; run < runs; run++)
        {
            int first = (int)((long)options.Games * run / runs);
            int count = (int)((long)options.Games * (run + 1) / runs) - first;
            var stopwatch = Stopwatch.StartNew();
            results.AddRange(batch.Run(setup, options.Seed, first, count));
            rates.Add(count / stopwatch.Elapsed.TotalSeconds);
        }
        rates.Sort();
        double median = rates.Count % 2 == 1 ? rates[rates.Count / 2] : (rates[rates.Count / 2 - 1] + rates[rates.Count / 2]) / 2;
        return (median, results);
    }
}
