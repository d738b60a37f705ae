/*
 * Times whole frames, a tick followed by a render, of a live game screen driven without a window.
 * Run starts a seeded game through the headless host, waits until its mode exists, then calls
 * Measure twice on that one running app, so the second figures include everything the first pass
 * left on screen plus the open panel. Measure warms up, times the runs and prints medians over
 * them.
 */
using System.Diagnostics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui.Boneyard;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Bench;

/// <summary>
/// Frame cost of the whole game screen (table, the human's strip, the opponents' rows, the heads-up display) in a
/// four-player Draw game, headless at 1280 x 720 with a renderer that does nothing: first as the table stands,
/// then with the boneyard panel open. Usage: game-frame [frames] [runs].
/// </summary>
public static class GameFrameBench
{
    private const int WarmUpChunk = 200;

    public static int Run(string[] args)
    {
        // A missing or unparsable argument falls back to its default. Measure indexes into its
        // sorted results, so both counts must be at least 1.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 2000;
        int runs = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
        var store = new MemoryPreferencesStore();
        store.SetInt(loading.ConsentPreferenceKey, 1); // the table opens at once, consent given
        var host = new HeadlessHost(1280, 720, preferences: store);
        GameScenes.Start(host.App, new GameStartOptions { Game = GameModeType.Draw, Seed = 2, Players = 4, Language = "en" });
        host.Until(() => GameController.Instance?.Mode is not null, 5f, "the game screen");
        var renderer = new NullRenderer();

        Measure("table", host.App, renderer, host, frames, runs);
        var boneyard = host.App.Roots.Select(n => n.GetComponentInChildren<UiBoneyard>()).First(b => b is not null)!;
        boneyard.Show();
        Measure("boneyard open", host.App, renderer, host, frames, runs);
        return 0;
    }

    private static void Measure(string what, Application app, NullRenderer renderer, HeadlessHost host, int frames, int runs)
    {
        // One input is taken up front and passed to each warm-up and timed frame, so making inputs
        // is not in the figures.
        var input = host.NextInput();
        int warmUpFrames = WarmUpChunk * BenchWarmUp.Run(() =>
        {
            for (int i = 0; i < WarmUpChunk; i++) Frame(app, renderer, input);
        });
        var medians = new List<double>();
        var p99s = new List<double>();
        var bytes = new List<double>();
        var times = new double[frames];
        for (int run = 0; run < runs; run++)
        {
            // Counts this thread's allocations only; work on other threads does not show in the
            // bytes per frame.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frame(app, renderer, input);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames);
            // Sorting in place is fine because the next run overwrites all the entries. With 2000
            // frames the median is entry 1000 and the 99th percentile entry 1980, leaving 19
            // slower frames above it.
            Array.Sort(times);
            medians.Add(times[frames / 2]);
            p99s.Add(times[(int)(frames * 0.99)]);
        }
        Console.WriteLine($"game-frame, {what}: {runs} runs x {frames} frames after {warmUpFrames} warm-up frames");
        Console.WriteLine($"  median frame    {Median(medians),8:F1} us   (runs: {string.Join(", ", medians.Select(m => m.ToString("F1")))})");
        Console.WriteLine($"  99th percentile {Median(p99s),8:F1} us");
        Console.WriteLine($"  allocated       {Median(bytes),8:F1} bytes per frame (median of runs)");
    }

    private static void Frame(Application app, NullRenderer renderer, in FrameInput input)
    {
        app.Tick(input);
        app.Render(renderer);
    }

    /// <summary>
    /// Takes the upper middle value when the count is even: of four values, the third smallest. The
    /// list must not be empty.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
