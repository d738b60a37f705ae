using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Reads raylib's input state for the frame about to run; the mouse is the pointer, and every pad plugged in counts.</summary>
internal static class InputPoller
{
    public static FrameInput Poll(GamepadReader pads)
    {
        var (queued, backQueued) = DrainPressQueue();
        return new()
        {
            DeltaSeconds = Raylib.GetFrameTime(),
            ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            PointerPosition = Raylib.GetMousePosition(),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            ScrollDelta = Raylib.GetMouseWheelMove(),
            BackPressed = backQueued || Raylib.IsKeyPressed(KeyboardKey.Escape),
            KeysPressed = queued | PollKeys(),
            ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            PadPressed = pads.Poll(),
            Focused = Raylib.IsWindowFocused(),
            Minimized = Raylib.IsWindowMinimized(),
            CloseRequested = Raylib.WindowShouldClose(),
        };
    }

    private static readonly (KeyboardKey Key, KeyboardKeys Flag)[] Keys =
    [
        (KeyboardKey.Left, KeyboardKeys.Left), (KeyboardKey.Right, KeyboardKeys.Right),
        (KeyboardKey.Up, KeyboardKeys.Up), (KeyboardKey.Down, KeyboardKeys.Down),
        (KeyboardKey.Tab, KeyboardKeys.Tab), (KeyboardKey.Enter, KeyboardKeys.Enter),
        (KeyboardKey.KpEnter, KeyboardKeys.Enter), (KeyboardKey.Space, KeyboardKeys.Space),
        (KeyboardKey.D, KeyboardKeys.D), (KeyboardKey.H, KeyboardKeys.H), (KeyboardKey.F6, KeyboardKeys.F6),
        (KeyboardKey.R, KeyboardKeys.R), (KeyboardKey.Home, KeyboardKeys.Home), (KeyboardKey.End, KeyboardKeys.End),
    ];

    private static KeyboardKeys PollKeys()
    {
        var pressed = KeyboardKeys.None;
        foreach (var (key, flag) in Keys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) pressed |= flag;
        return pressed;
    }

    // A tap shorter than a frame is pressed and released between two polls, so the key's state never shows it
    // down (at 15 frames a second most quick taps are); raylib's queue of the frame's presses still holds it.
    private static (KeyboardKeys Keys, bool Back) DrainPressQueue()
    {
        var pressed = KeyboardKeys.None;
        bool back = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            back |= key == KeyboardKey.Escape;
            foreach (var (known, flag) in Keys)
                if (known == key) pressed |= flag;
        }
        return (pressed, back);
    }
}
