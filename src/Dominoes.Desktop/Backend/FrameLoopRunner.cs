using System.Diagnostics;
using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Timing;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// Drives an <see cref="IGameLoop"/> once per displayed frame: poll input, tick, render between
/// BeginDrawing and EndDrawing. The run ends after the frame that carried a close request or in which
/// the loop asked to quit. When nothing moves and no input comes (<see cref="IdleDrawGate"/>) the loop still ticks
/// sixty times a second, so waits run out on time and input is read, but it skips drawing and swapping: under a
/// software renderer a still menu would otherwise keep a core busy.
/// </summary>
internal sealed class FrameLoopRunner
{
    /// <summary>Set to print the milliseconds from process start to the first frame of the game's first screen
    /// (the frame before it, the felt alone, is reported by <c>FirstFrame</c>).</summary>
    public const string FirstFrameReportVariable = "DOMINOES_REPORT_FIRST_FRAME";

    /// <summary>Set to run uncapped and print the frame rate and frame times when the run ends.</summary>
    public const string FrameReportVariable = "DOMINOES_REPORT_FRAMES";

    public static bool FrameReportRequested => Environment.GetEnvironmentVariable(FrameReportVariable) is { Length: > 0 };

    private readonly RaylibRenderer _renderer;
    private readonly int? _maxFrames;
    private readonly string? _screenshotPath;

    public FrameLoopRunner(RaylibRenderer renderer, int? maxFrames, string? screenshotPath)
    {
        _renderer = renderer;
        _maxFrames = maxFrames;
        _screenshotPath = screenshotPath;
    }

    /// <summary>Runs until quit; returns the process exit code (non-zero only when the screenshot failed).</summary>
    public int Run(IGameLoop loop)
    {
        bool reportFirstFrame = Environment.GetEnvironmentVariable(FirstFrameReportVariable) is { Length: > 0 };
        var frameTimes = FrameReportRequested ? new FrameTimeReport() : null;
        using var buttons = X11ButtonEvents.TryOpen();
        var edges = new PointerEdgeKeeper();
        var pads = new GamepadReader(new RaylibGamepads());
        var gate = new IdleDrawGate();
        var collector = new IdleCollector();
        var clock = Stopwatch.StartNew();
        double lastTick = 0;
        bool drewLast = true;
        for (long frame = 1; ; frame++)
        {
            frameTimes?.FrameStarted();
            // A drawn frame's EndDrawing waited for the display and read the events; a skipped one does both here.
            if (!drewLast)
                RestUntilNextFrame(clock, lastTick);
            double now = clock.Elapsed.TotalSeconds;
            var input = InputPoller.Poll(pads) with { DeltaSeconds = frame == 1 ? Raylib.GetFrameTime() : (float)(now - lastTick) };
            lastTick = now;
            if (buttons is not null)
            {
                var (presses, releases) = buttons.Drain();
                // Raw events are the whole screen's: only those over our focused window are ours.
                bool ours = input.Focused && Raylib.IsCursorOnScreen();
                input = edges.Apply(input, ours ? presses : 0, ours ? releases : 0);
            }
            if (frame >= _maxFrames)
                input = input with { CloseRequested = true };
            loop.Tick(in input);
            bool last = input.CloseRequested || loop.QuitRequested;
            // Measured runs and the last frame (its screenshot) are always drawn.
            drewLast = gate.ShouldDraw(in input, loop.IsMoving, clock.Elapsed.TotalSeconds) || last || frameTimes is not null;
            if (!drewLast)
            {
                collector.AfterFrame();
                continue;
            }

            Raylib.BeginDrawing();
            _renderer.BeginFrame();
            loop.Render(_renderer);
            _renderer.EndFrame();
            string? screenshotError = last && _screenshotPath is not null ? ScreenCapture.SavePng(_screenshotPath) : null;
            Raylib.EndDrawing();
            // After the wait for the display: the next frame starts that much later, but none is dropped for it.
            collector.AfterFrame();

            if (frame == 1 && reportFirstFrame)
                ReportFirstFrame();
            if (screenshotError is not null)
            {
                Console.Error.WriteLine(screenshotError);
                return 1;
            }
            if (last)
            {
                frameTimes?.Print(Console.Out);
                return 0;
            }
        }
    }

    private static void RestUntilNextFrame(Stopwatch clock, double lastTick)
    {
        double left = lastTick + (1.0 / RaylibWindow.TargetFps) - clock.Elapsed.TotalSeconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        Raylib.PollInputEvents();
    }

    private static void ReportFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-screen-ms: {sinceStart.TotalMilliseconds:F0}");
    }
}
