using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>The one game window and its GL context; everything else raylib does needs it open.</summary>
internal sealed class RaylibWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;
    public const int TargetFps = 60;

    private RaylibWindow()
    {
    }

    public bool Multisampled { get; private init; }

    /// <summary>The OpenGL renderer's name where the driver tells it (Linux); null elsewhere.</summary>
    public string? Renderer { get; private init; }

    /// <summary>Opens the window, or returns null (after raylib has logged why) when no display is usable.</summary>
    /// <param name="uncapped">No vsync and no frame cap: as many frames as the machine draws, for measuring.</param>
    /// <param name="softwareLikely">The display offers no direct rendering, so GL will be drawn by the CPU: no
    /// multisampling is asked for, as it halves the frame rate there and the shapes are smoothed in code anyway.</param>
    /// <param name="size">The window's size in pixels; null for the default size.</param>
    public static RaylibWindow? Open(string title, bool uncapped = false, bool softwareLikely = false, (int Width, int Height)? size = null)
    {
        var (width, height) = size ?? (DefaultWidth, DefaultHeight);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags basic = uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        bool multisampled = !softwareLikely && TryInit(basic | ConfigFlags.Msaa4xHint, title, width, height);
        string? renderer = multisampled ? GlRenderer.Name() : null;
        // A display that looked direct can still end up on a software rasterizer: open it again, plain.
        if (multisampled && GlRenderer.IsSoftware(renderer))
        {
            Raylib.CloseWindow();
            multisampled = false;
        }
        // Some X servers offer no multisampled visual; a plain window beats no window.
        if (!multisampled && !TryInit(basic, title, width, height))
            return null;
        renderer ??= GlRenderer.Name();
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetTargetFPS(uncapped ? 0 : TargetFps);
        // Escape is the game's back key, not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow { Multisampled = multisampled, Renderer = renderer };
    }

    private static bool TryInit(ConfigFlags flags, string title, int width, int height)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight), title);
        return Raylib.IsWindowReady();
    }

    /// <summary>The icon the window manager shows in the title bar and task switcher.</summary>
    public static unsafe void SetIcon(Sprite icon)
    {
        fixed (byte* data = icon.Pixels)
        {
            var image = SpriteUploader.ImageOver(data, icon.Width, icon.Height);
            // raylib copies the pixels into the window system's own icon, so the array may go after this.
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Where the window is and how large, to open it the same way next time.</summary>
    public static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Moves the window to a remembered place, if that place is still on the current monitor.</summary>
    public static void MoveTo(WindowPlacement placement)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var bounds = new WindowPlacement((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (placement.FitsOn(bounds)) Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    public void Dispose() => Raylib.CloseWindow();
}
