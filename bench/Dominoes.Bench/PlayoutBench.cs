using System.Diagnostics;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;

namespace Dominoes.Bench;

/// <summary>
/// <c>playouts [--hands N] [--runs R] [--seed S]</c>: hands per second that the Expert's hand model plays out on one
/// thread, on the simulator's comparable workload: four players, seven tiles each, Block, every seat playing its
/// heaviest playable tile (as <c>simulate --variant Block --players 4 --tiles 7 --strategy heaviest</c>); then the same
/// deals with the Expert's own fitted playout policy. Each hand is dealt afresh, so dealing is in the figure as it is
/// in the simulator's. Medians over the runs, after a warm-up; pin it to one core with taskset.
/// </summary>
public static class PlayoutBench
{
    private const int Seats = 4;
    private const int TilesEach = 7;

    public static int Run(string[] args)
    {
        int hands = 200_000, runs = 5, seed = 1;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--hands": hands = int.Parse(args[i + 1]); break;
                case "--runs": runs = int.Parse(args[i + 1]); break;
                case "--seed": seed = int.Parse(args[i + 1]); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        var heaviest = new PlayoutPolicy(new PlayoutWeights(Points: 0, FollowUps: 0, Double: 0, Pips: 1, Block: 0));
        var fitted = new PlayoutPolicy(PlayoutWeightsTable.Shipped[GameModeType.Block, Seats]);
        Report("heaviest tile", Measure(heaviest, hands, runs, seed), hands);
        Report("fitted policy", Measure(fitted, hands, runs, seed), hands);
        return 0;
    }

    private static void Report(string name, List<double> rates, int hands)
    {
        rates.Sort();
        Console.WriteLine($"playouts: Block, {Seats} players, {TilesEach} tiles each, {name}: median {rates[rates.Count / 2]:N0} hands/s on one thread "
            + $"(runs of {hands}: {string.Join(", ", rates.Select(rate => rate.ToString("N0")))})");
    }

    private static List<double> Measure(PlayoutPolicy policy, int hands, int runs, int seed)
    {
        long checksum = 0;
        BenchWarmUp.Run(() => checksum += PlayHands(policy, hands / 10, seed + 1));
        var rates = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            var clock = Stopwatch.StartNew();
            checksum += PlayHands(policy, hands, seed);
            rates.Add(hands / clock.Elapsed.TotalSeconds);
        }
        // Printed so the playouts cannot be optimised away.
        Console.WriteLine($"playouts: checksum {checksum}");
        return rates;
    }

    private static long PlayHands(PlayoutPolicy policy, int hands, int seed)
    {
        var random = new Random(seed);
        long points = 0;
        for (int hand = 0; hand < hands; hand++)
        {
            var state = PlayoutWeightsFit.Deal(GameModeType.Block, Seats, TilesEach, random);
            policy.PlayToEnd(ref state);
            points += state.TeamScore[0] - state.TeamScore[1];
        }
        return points;
    }
}
