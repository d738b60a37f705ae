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
        KeysPressed = PollKeys(),
        Focused = Raylib.IsWindowFocused(),
        Minimized = Raylib.IsWindowMinimized(),
        CloseRequested = Raylib.WindowShouldClose(),
    };

    private static readonly (KeyboardKey Key, KeyboardKeys Flag)[] Keys =
    [
        (KeyboardKey.Left, KeyboardKeys.Left), (KeyboardKey.Right, KeyboardKeys.Right),
        (KeyboardKey.Up, KeyboardKeys.Up), (KeyboardKey.Down, KeyboardKeys.Down),
        (KeyboardKey.Tab, KeyboardKeys.Tab), (KeyboardKey.Enter, KeyboardKeys.Enter),
        (KeyboardKey.KpEnter, KeyboardKeys.Enter), (KeyboardKey.Space, KeyboardKeys.Space),
        (KeyboardKey.D, KeyboardKeys.D), (KeyboardKey.H, KeyboardKeys.H),
    ];

    private static KeyboardKeys PollKeys()
    {
        var pressed = KeyboardKeys.None;
        foreach (var (key, flag) in Keys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) pressed |= flag;
        return pressed;
    }
}
