using System.Diagnostics;
using Raylib_cs;

namespace Dominoes.MinimalWindow;

/// <summary>
/// The yardstick of <c>startup</c>: the smallest Raylib-cs program that puts a frame on screen, with the game's
/// window size and flags. Prints the milliseconds from process start to its first frame as the game does.
/// </summary>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Minimal");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.DrawText("minimal", 20, 20, 20, Color.White);
        Raylib.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms: {sinceStart.TotalMilliseconds:F0}");
        Raylib.CloseWindow();
        return 0;
    }
}
