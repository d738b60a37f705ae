using System.Diagnostics;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;

namespace Dominoes.Bench;

/// <summary>
/// <c>expert fit-playout [--deals D] [--seed S] [--rounds R] [--out FILE] [--threads T]</c>: refits the playout policy's weights of
/// every variant and seat count by self-play over D seeded deals and writes the data the game ships (by default
/// src/Dominoes.Game/ai/expert/PlayoutWeights.json under the current folder). The same D, S and R give the same file.
/// </summary>
public static class PlayoutWeightsRefit
{
    // Each cell is fitted on its own, so the thread count changes the time alone, never the file.
    private const int DefaultThreads = 6;

    public static int Run(string[] args)
    {
        int deals = 20_000, seed = 1, rounds = 3;
        int threads = DefaultThreads;
        string output = Path.Combine("src", "Dominoes.Game", "ai", "expert", "PlayoutWeights.json");
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--deals": deals = int.Parse(args[i + 1]); break;
                case "--seed": seed = int.Parse(args[i + 1]); break;
                case "--rounds": rounds = int.Parse(args[i + 1]); break;
                case "--out": output = args[i + 1]; break;
                case "--threads": threads = int.Parse(args[i + 1]); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        var cells = FittedGames.All().ToArray();
        var fitted = new PlayoutWeights[cells.Length];
        var gains = new double[cells.Length];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, cells.Length, new ParallelOptions { MaxDegreeOfParallelism = threads }, cell =>
        {
            var (variant, seats) = cells[cell];
            fitted[cell] = PlayoutWeightsFit.Fit(variant, seats, deals, seed, rounds);
            // Measured on deals the fit never saw.
            gains[cell] = PlayoutWeightsFit.Margin(variant, seats, fitted[cell], PlayoutWeights.Hard, deals, seed + 1000);
        });
        var table = new PlayoutWeightsTable();
        for (int cell = 0; cell < cells.Length; cell++)
        {
            table[cells[cell].Variant, cells[cell].Seats] = fitted[cell];
            Console.WriteLine($"fit-playout: {cells[cell].Variant,-8} {cells[cell].Seats} seats: {fitted[cell]}; "
                + $"{gains[cell]:+0.00;-0.00} points a hand against the fixed rule on fresh deals");
        }
        File.WriteAllText(output, table.Print());
        Console.WriteLine($"fit-playout: {deals} deals, {rounds} rounds, seed {seed}, {clock.Elapsed.TotalSeconds:F0} s; wrote {output}");
        return 0;
    }
}
