using System.Numerics;
using Dominoes.Desktop.Backend;
using Dominoes.Desktop.Options;
using Raylib_cs;

namespace Dominoes.Desktop.Hosting;

/// <summary>Opens the window and its services, runs the game in it, and closes everything in reverse order.</summary>
internal static class DesktopApp
{
    public static int Run(CommandLineOptions options)
    {
        using var window = RaylibWindow.Open("Dominoes", uncapped: FrameLoopRunner.FrameReportRequested);
        if (window is null)
        {
            Console.Error.WriteLine("Cannot open a window: no usable display (is DISPLAY set and OpenGL available?).");
            return 1;
        }
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        using var fonts = new FontLibrary(Path.Combine(assets, "fonts"));
        using var renderer = new RaylibRenderer(fonts);
        using var audio = new RaylibAudioOutput();
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var services = new HostServices(new RaylibTextMeasurer(fonts), audio, screen, GameHost.ResolveDataDirectory(options), assets);
        var loop = GameHost.CreateLoop(options, services);
        return new FrameLoopRunner(renderer, options.Frames, options.ScreenshotPath).Run(loop);
    }
}
