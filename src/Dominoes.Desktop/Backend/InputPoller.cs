using Dominoes.Engine;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Reads raylib's input state for the frame about to run; the mouse is the pointer.</summary>
internal static class InputPoller
{
    public static FrameInput Poll() => new()
    {
        DeltaSeconds = Raylib.GetFrameTime(),
        ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        PointerPosition = Raylib.GetMousePosition(),
        PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
        PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
        PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
        ScrollDelta = Raylib.GetMouseWheelMove(),
        BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
        Focused = Raylib.IsWindowFocused(),
        Minimized = Raylib.IsWindowMinimized(),
        CloseRequested = Raylib.WindowShouldClose(),
    };
}
