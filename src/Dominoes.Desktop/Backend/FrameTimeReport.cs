using System.Diagnostics;

namespace Dominoes.Desktop.Backend;

/// <summary>Collects the time between frame starts and prints the rate, median and 99th percentile.</summary>
internal sealed class FrameTimeReport
{
    // The first frames load fonts and paint sprites; they say nothing about steady play.
    private const int WarmUpFrames = 30;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<double> _milliseconds = new(8192);
    private double _last = double.NaN;
    private int _frames;

    public void FrameStarted()
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        if (++_frames > WarmUpFrames + 1) _milliseconds.Add(now - _last);
        _last = now;
    }

    public void Print(TextWriter output)
    {
        if (_milliseconds.Count == 0)
        {
            output.WriteLine("frames: too few to report");
            return;
        }
        var sorted = _milliseconds.Order().ToArray();
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        double fps = 1000.0 * sorted.Length / sorted.Sum();
        output.WriteLine($"frames: {sorted.Length} measured, {fps:F0} fps, median {median:F2} ms, p99 {p99:F2} ms");
    }
}
