using System.Diagnostics;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;

namespace Dominoes.Bench;

/// <summary>
/// <c>expert fit-values [--games G] [--seed S] [--out FILE] [--threads T]</c>: refits every variant's and seat count's win-chance
/// curve from G seeded games each and writes the data the game ships (by default
/// src/Dominoes.Game/ai/expert/WinChance.json under the current folder). The same G and S give the same file.
/// </summary>
public static class WinChanceRefit
{
    public const int DefaultGames = 20_000;
    public const int DefaultSeed = 1;
    // Each cell is fitted on its own, so the thread count changes the time alone, never the file.
    private const int DefaultThreads = 6;

    public static int Run(string[] args)
    {
        int games = DefaultGames, seed = DefaultSeed;
        int threads = DefaultThreads;
        string output = Path.Combine("src", "Dominoes.Game", "ai", "expert", "WinChance.json");
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--games": games = int.Parse(args[i + 1]); break;
                case "--seed": seed = int.Parse(args[i + 1]); break;
                case "--out": output = args[i + 1]; break;
                case "--threads": threads = int.Parse(args[i + 1]); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        var config = GameConfigCatalog.CreateConfig();
        var cells = FittedGames.All().Select(game => (variant: game.Variant, seats: game.Seats)).ToArray();
        var curves = new WinChanceCurve[cells.Length];
        var gains = new double[cells.Length];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, cells.Length, new ParallelOptions { MaxDegreeOfParallelism = threads },
            cell =>
            {
                var records = WinChanceFit.Record(config, cells[cell].variant, cells[cell].seats, games, seed, out int goal);
                curves[cell] = WinChanceFit.BestCurve(records, goal);
                // Per recorded hand end, in nats: what the fitted curve gains over the one curve used before.
                int seen = records.Values.Sum(record => record.Seen);
                gains[cell] = (WinChanceFit.LogLikelihood(curves[cell], records, goal)
                    - WinChanceFit.LogLikelihood(new WinChanceCurve(0.22, 0.2), records, goal)) / Math.Max(1, seen);
            });
        var table = new WinChanceTable();
        for (int cell = 0; cell < cells.Length; cell++)
        {
            table[cells[cell].variant, cells[cell].seats] = curves[cell];
            Console.WriteLine($"fit-values: {cells[cell].variant,-8} {cells[cell].seats} seats: hand points share {curves[cell].HandPointsShare:F4}, swing share {curves[cell].SwingShare:F4}, "
                + $"log-likelihood per hand end {gains[cell]:+0.0000;-0.0000} against one curve for all");
        }
        File.WriteAllText(output, table.Print());
        Console.WriteLine($"fit-values: {games} games per cell, seed {seed}, {clock.Elapsed.TotalSeconds:F0} s; wrote {output}");
        return 0;
    }
}
