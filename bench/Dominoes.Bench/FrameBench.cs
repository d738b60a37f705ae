/*
 * Measures what one engine frame costs in time and allocated bytes, with a fixed scene and no real
 * drawing. Run builds the scene in a headless host, warms it up through BenchWarmUp, then times
 * several runs of frames and prints the median over the runs. Frame is the measured unit, shared
 * by warm-up and measurement so that both take the same path. BuildScene returns the number of
 * nodes it made, and Spin keeps the tiles changing from frame to frame.
 */
using System.Diagnostics;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;

namespace Dominoes.Bench;

/// <summary>
/// Frame cost of the engine on a 500-node scene (table tiles that turn, a scrolling strip, a grid, labels and
/// buttons): update, layout and draw submission to a renderer that does nothing. Usage: frame [frames] [runs].
/// </summary>
public static class FrameBench
{
    /// <summary>
    /// Frames per warm-up call. BenchWarmUp compares the times of its latest calls, and a batch of
    /// 200 varies less than a single frame would.
    /// </summary>
    private const int WarmUpChunk = 200;

    public static int Run(string[] args)
    {
        // An argument that is missing or not a number leaves the default.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        int runs = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
        var host = new HeadlessHost(1920, 1080);
        int nodes = BuildScene(host.App);
        var renderer = new NullRenderer();
        // The same input is passed to every frame, so the frames differ by the scene's own state
        // and not by what the user does.
        var input = host.NextInput();

        // BenchWarmUp returns calls, not frames: 40 calls would mean 8000 warm-up frames.
        int warmUpFrames = WarmUpChunk * BenchWarmUp.Run(() =>
        {
            for (int i = 0; i < WarmUpChunk; i++) Frame(host.App, renderer, input);
        });

        var medians = new List<double>();
        var p99s = new List<double>();
        var bytesPerFrame = new List<double>();
        // Allocated once, before the byte counter is first read, so it is not charged to the
        // frames. Sorting it after a run does no harm, since the next run fills every slot again.
        var times = new double[frames];
        for (int run = 0; run < runs; run++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frame(host.App, renderer, input);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            // Read before the sorting and the list additions, so that their allocations stay out
            // of the figure.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Array.Sort(times);
            // With 3000 frames the sorted array is read at index 1500 for the median and 2970 for
            // the 99th percentile.
            medians.Add(times[frames / 2]);
            p99s.Add(times[(int)(frames * 0.99)]);
            bytesPerFrame.Add(allocated / (double)frames);
        }

        Console.WriteLine($"frame: {nodes} nodes, {renderer.CallCount} draw calls per frame, {runs} runs x {frames} frames after {warmUpFrames} warm-up frames");
        Console.WriteLine($"  median frame   {Median(medians),8:F1} us   (runs: {string.Join(", ", medians.Select(m => m.ToString("F1")))})");
        Console.WriteLine($"  99th percentile {Median(p99s),7:F1} us   (runs: {string.Join(", ", p99s.Select(m => m.ToString("F1")))})");
        Console.WriteLine($"  allocated      {Median(bytesPerFrame),8:F1} bytes per frame (median of runs)");
        return 0;
    }

    /// <summary>
    /// Tick comes first so that Render submits the state this frame has just updated.
    /// </summary>
    private static void Frame(Application app, IRenderer renderer, in FrameInput input)
    {
        app.Tick(input);
        app.Render(renderer);
    }

    /// <summary>
    /// Sorts a copy, so the caller's list stays in run order for the per-run figures printed beside
    /// it. Five runs give index 2; an even count gives the upper of the two middle values, not
    /// their mean.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// The count is kept by hand and must follow any change to the scene: 202 nodes for camera,
    /// table and tiles, 1 canvas, 122 for the strip and 175 for the grid make 500.
    /// </summary>
    private static int BuildScene(Application app)
    {
        int count = 0;
        var camera = app.CreateNode("camera");
        camera.AddComponent<Camera>().OrthographicSize = 8f;
        count++;
        var table = app.CreateNode("table");
        count++;
        for (int i = 0; i < 100; i++)
        {
            var tile = table.CreateChild("tile" + i);
            // Ten columns by ten rows, with x and y from -5 to 4; the small step in z gives every
            // tile its own depth.
            tile.Transform.LocalPosition = new Vector3(i % 10 - 5f, i / 10 - 5f, i * 0.01f);
            tile.AddComponent<SpriteRenderer>().Size = new Vector2(0.5f, 1f);
            tile.AddComponent<HitRect>().Size = new Vector2(0.5f, 1f);
            tile.AddComponent<Spin>();
            var face = tile.CreateChild("face");
            face.AddComponent<SpriteRenderer>().Size = new Vector2(0.4f, 0.4f);
            count += 2;
        }

        var canvas = app.CreateCanvas("hud", new Vector2(1920f, 1080f));
        count++;
        var viewport = canvas.Node.CreateUiChild("strip");
        viewport.RectTransform!.SizeDelta = new Vector2(1600f, 160f);
        viewport.AddComponent<Image>();
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateUiChild("content");
        // Anchored and pivoted at the left middle, so the content grows to the right as it fits
        // its items. Sixty items of 80 with 59 gaps of 8 need 5272 units against a viewport of
        // 1600, which leaves plenty to mask and scroll.
        content.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        content.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var strip = content.AddComponent<HorizontalLayoutGroup>();
        strip.FitWidthToContent = true;
        strip.Spacing = 8f;
        viewport.AddComponent<ScrollRect>().Content = content.RectTransform;
        count += 2;
        for (int i = 0; i < 60; i++)
        {
            var item = content.CreateUiChild("item" + i);
            item.RectTransform!.SizeDelta = new Vector2(80f, 140f);
            item.AddComponent<Image>();
            item.AddComponent<Button>();
            var label = item.CreateUiChild("label").AddComponent<Label>();
            // The bold tags make these labels mixed-style text, unlike the plain ones in the grid.
            label.Text = $"<b>{i}</b> pts";
            count += 2;
        }

        var grid = canvas.Node.CreateUiChild("grid");
        grid.RectTransform!.SizeDelta = new Vector2(800f, 600f);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(90f, 60f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // 87 cells in 8 columns make 11 rows, the last holding 7.
        layout.ConstraintCount = 8;
        grid.AddComponent<CanvasGroup>();
        count++;
        for (int i = 0; i < 87; i++)
        {
            var cell = grid.CreateUiChild("cell" + i);
            cell.AddComponent<Image>().CornerRadius = 6f;
            var label = cell.CreateUiChild("label").AddComponent<Label>();
            label.Text = "cell " + i;
            count += 2;
        }
        return count;
    }

    private sealed class Spin : Component
    {
        /// <summary>
        /// Turning a tile every frame also moves its face child, so the transforms cannot stay
        /// unchanged between frames. Scaling by DeltaTime makes the speed 30 per second whatever
        /// the frame length.
        /// </summary>
        protected override void Update() => Transform.LocalRotation += 30f * App.Clock.DeltaTime;
    }
}
