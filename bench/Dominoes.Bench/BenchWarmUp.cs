using System.Diagnostics;

namespace Dominoes.Bench;

/// <summary>
/// Runs a workload until the tiered JIT has recompiled its hot methods, so the first measured run is not an outlier.
/// Pinned to one busy core, the recompiling started only after 2 to 5 seconds of a busy loop in our runs, whatever the
/// number of calls, and then took a while: so the warm-up lasts a minimum time and then goes on until the last few
/// chunks of work take about the same time.
/// </summary>
public static class BenchWarmUp
{
    public static readonly TimeSpan DefaultMinimum = TimeSpan.FromSeconds(6);
    public static readonly TimeSpan DefaultMaximum = TimeSpan.FromSeconds(30);

    private const int SteadyChunks = 4;
    private const double SteadySpread = 1.10;

    /// <summary>Calls <paramref name="chunk"/> for at least <paramref name="minimumTime"/>, then until it is steady or <paramref name="maximumTime"/> has passed; returns the calls.</summary>
    public static int Run(Action chunk, TimeSpan minimumTime, TimeSpan maximumTime)
    {
        var watch = Stopwatch.StartNew();
        var recent = new Queue<double>();
        int calls = 0;
        while (watch.Elapsed < maximumTime)
        {
            long start = Stopwatch.GetTimestamp();
            chunk();
            calls++;
            recent.Enqueue(Stopwatch.GetElapsedTime(start).TotalSeconds);
            if (recent.Count > SteadyChunks)
            {
                recent.Dequeue();
            }

            if (watch.Elapsed >= minimumTime && recent.Count == SteadyChunks && recent.Max() <= recent.Min() * SteadySpread)
            {
                break;
            }
        }

        return calls;
    }

    public static int Run(Action chunk) => Run(chunk, DefaultMinimum, DefaultMaximum);

    public static double Median(IEnumerable<double> values)
    {
        List<double> sorted = values.Order().ToList();
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
