using System.Numerics;

namespace Dominoes.Engine.Platform;

/// <summary>Everything a backend reports for one frame, read once before the frame's updates.</summary>
public readonly record struct FrameInput
{
    /// <summary>Real seconds since the previous frame.</summary>
    public float DeltaSeconds { get; init; }

    public Vector2 ScreenSize { get; init; }

    public Vector2 PointerPosition { get; init; }

    /// <summary>The primary button is held.</summary>
    public bool PointerHeld { get; init; }

    /// <summary>The primary button went down during this frame.</summary>
    public bool PointerPressed { get; init; }

    /// <summary>The primary button went up during this frame.</summary>
    public bool PointerReleased { get; init; }

    public float ScrollDelta { get; init; }

    /// <summary>The back key (Escape) went down during this frame.</summary>
    public bool BackPressed { get; init; }

    /// <summary>The keys that went down during this frame.</summary>
    public KeyboardKeys KeysPressed { get; init; }

    public bool WasPressed(KeyboardKeys key) => (KeysPressed & key) != 0;

    /// <summary>A Shift key is held (Shift-Tab goes back).</summary>
    public bool ShiftHeld { get; init; }

    /// <summary>The gamepad buttons that went down during this frame, of any pad.</summary>
    public GamepadButtons PadPressed { get; init; }

    public bool WasPressed(GamepadButtons button) => (PadPressed & button) != 0;

    public bool Focused { get; init; }

    public bool Minimized { get; init; }

    /// <summary>The user asked to close the window.</summary>
    public bool CloseRequested { get; init; }
}
