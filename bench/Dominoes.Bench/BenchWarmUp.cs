using System.Diagnostics;

namespace Dominoes.Bench;

/// <summary>
/// Runs a workload until the tiered JIT has recompiled its hot methods, so the first measured run is not an outlier.
/// Pinned to one core, the recompiling started only after 2 to 5 seconds of a busy loop in our runs, whatever the
/// number of calls, so the warm-up is counted in time.
/// </summary>
public static class BenchWarmUp
{
    public static readonly TimeSpan DefaultMinimum = TimeSpan.FromSeconds(6);

    /// <summary>Calls <paramref name="once"/> at least <paramref name="minimumCalls"/> times and for at least <paramref name="minimumTime"/>.</summary>
    public static int Run(Action once, int minimumCalls, TimeSpan minimumTime)
    {
        var watch = Stopwatch.StartNew();
        int calls = 0;
        while (calls < minimumCalls || watch.Elapsed < minimumTime)
        {
            once();
            calls++;
        }

        return calls;
    }

    public static double Median(IEnumerable<double> values)
    {
        List<double> sorted = values.Order().ToList();
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
