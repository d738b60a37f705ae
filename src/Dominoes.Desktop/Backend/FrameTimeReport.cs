using System.Diagnostics;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// Collects the time between frame starts and prints the rate, median and 99th percentile, and the bytes the frame
/// thread allocated per frame (the median over frames: a steady frame should allocate next to nothing).
/// </summary>
internal sealed class FrameTimeReport
{
    // The first frames load fonts and paint sprites; they say nothing about steady play.
    private const int WarmUpFrames = 30;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<double> _milliseconds = new(8192);
    private readonly List<long> _allocated = new(8192);
    private double _last = double.NaN;
    private long _lastAllocated;
    private long _processAllocatedAtWarmUp;
    private int _frames;

    public void FrameStarted()
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_frames == WarmUpFrames) _processAllocatedAtWarmUp = GC.GetTotalAllocatedBytes(precise: true);
        if (++_frames > WarmUpFrames + 1)
        {
            _milliseconds.Add(now - _last);
            _allocated.Add(allocated - _lastAllocated);
        }
        _last = now;
        _lastAllocated = allocated;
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
        var bytes = _allocated.Order().ToArray();
        long process = (GC.GetTotalAllocatedBytes(precise: true) - _processAllocatedAtWarmUp) / bytes.Length;
        output.WriteLine($"frames: allocated median {bytes[bytes.Length / 2]} bytes, p99 {bytes[Math.Min(bytes.Length - 1, (int)(bytes.Length * 0.99))]} bytes per frame on the frame thread; {process} bytes per frame by the whole process");
    }
}
