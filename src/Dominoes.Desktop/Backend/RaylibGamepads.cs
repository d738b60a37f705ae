/*
 * Answers GamepadReader's per-slot questions by asking raylib directly and keeps no state of its
 * own. Edge detection, the stick's thresholds and the handling of pads that come and go are left
 * to the reader.
 */
using System.Numerics;
using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>raylib's gamepads: the standard layout's D-pad, face buttons and Start.</summary>
internal sealed class RaylibGamepads : IGamepadDevice
{
    /// <summary>
    /// GamepadReader sizes its array from this once, in its constructor, so the value has to stay
    /// constant.
    /// </summary>
    public int Slots => 4;

    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    /// <summary>
    /// Matches a single flag: a combination such as Up | A falls through to false, so callers ask
    /// button by button.
    /// </summary>
    public bool IsDown(int pad, GamepadButtons button) => button switch
    {
        GamepadButtons.Up => Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp),
        GamepadButtons.Down => Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
        GamepadButtons.Left => Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
        GamepadButtons.Right => Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
        GamepadButtons.A => Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
        GamepadButtons.B => Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
        GamepadButtons.X => Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceLeft),
        GamepadButtons.Y => Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceUp),
        GamepadButtons.Start => Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight),
        GamepadButtons.Select => Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleLeft),
        _ => false,
    };

    public Vector2 LeftStick(int pad) =>
        new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
}
