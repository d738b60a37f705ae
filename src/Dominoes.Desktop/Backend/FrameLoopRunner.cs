using System.Diagnostics;
using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// Drives an <see cref="IGameLoop"/> once per displayed frame: poll input, tick, render between
/// BeginDrawing and EndDrawing. The run ends after the frame that carried a close request or in which
/// the loop asked to quit.
/// </summary>
internal sealed class FrameLoopRunner
{
    /// <summary>Set to print the milliseconds from process start to the first frame on screen.</summary>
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
        for (long frame = 1; ; frame++)
        {
            frameTimes?.FrameStarted();
            var input = InputPoller.Poll(pads);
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

            Raylib.BeginDrawing();
            _renderer.BeginFrame();
            loop.Render(_renderer);
            _renderer.EndFrame();
            string? screenshotError = last && _screenshotPath is not null ? ScreenCapture.SavePng(_screenshotPath) : null;
            Raylib.EndDrawing();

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

    private static void ReportFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms: {sinceStart.TotalMilliseconds:F0}");
    }
}
