using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// Turns the pads' held buttons into the frame's presses. Every slot is looked at each frame, so a pad plugged in
/// while the game runs works at once; a new pad's buttons already held count as held, not pressed, and a pad that
/// goes away forgets its state. The left stick counts as the D-pad once pushed past half-way, and is let go below
/// a third, so a stick resting near the edge does not flicker.
/// </summary>
internal sealed class GamepadReader
{
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.3f;

    private static readonly GamepadButtons[] Buttons =
    [
        GamepadButtons.Up, GamepadButtons.Down, GamepadButtons.Left, GamepadButtons.Right, GamepadButtons.A,
        GamepadButtons.B, GamepadButtons.X, GamepadButtons.Y, GamepadButtons.Start, GamepadButtons.Select,
    ];

    private readonly IGamepadDevice _device;
    private readonly GamepadButtons?[] _held;

    public GamepadReader(IGamepadDevice device)
    {
        _device = device;
        _held = new GamepadButtons?[device.Slots];
    }

    /// <summary>The buttons that went down on any pad since the last call.</summary>
    public GamepadButtons Poll()
    {
        var pressed = GamepadButtons.None;
        for (int pad = 0; pad < _held.Length; pad++)
        {
            if (!_device.IsAvailable(pad))
            {
                _held[pad] = null;
                continue;
            }
            var before = _held[pad];
            var now = Held(pad, before ?? GamepadButtons.None);
            if (before is { } was) pressed |= now & ~was;
            _held[pad] = now;
        }
        return pressed;
    }

    private GamepadButtons Held(int pad, GamepadButtons before)
    {
        var held = GamepadButtons.None;
        foreach (var button in Buttons)
            if (_device.IsDown(pad, button)) held |= button;
        return held | Stick(_device.LeftStick(pad), before);
    }

    private static GamepadButtons Stick(Vector2 stick, GamepadButtons before)
    {
        var held = GamepadButtons.None;
        held |= Axis(stick.X, GamepadButtons.Left, GamepadButtons.Right, before);
        held |= Axis(stick.Y, GamepadButtons.Up, GamepadButtons.Down, before);
        return held;
    }

    private static GamepadButtons Axis(float value, GamepadButtons negative, GamepadButtons positive, GamepadButtons before)
    {
        if (value <= -StickPress || (value < -StickRelease && (before & negative) != 0)) return negative;
        if (value >= StickPress || (value > StickRelease && (before & positive) != 0)) return positive;
        return GamepadButtons.None;
    }
}
