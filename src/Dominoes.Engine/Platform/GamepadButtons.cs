namespace Dominoes.Engine.Platform;

/// <summary>The gamepad buttons the game listens to, by their place on a standard pad; the left stick counts as the
/// D-pad. Several may go down in one frame.</summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,

    /// <summary>The lower face button: press or play.</summary>
    A = 1 << 4,

    /// <summary>The right face button: back.</summary>
    B = 1 << 5,

    /// <summary>The left face button: draw.</summary>
    X = 1 << 6,

    /// <summary>The upper face button: the hint.</summary>
    Y = 1 << 7,
    Start = 1 << 8,

    /// <summary>The left middle button (Back, View, Select).</summary>
    Select = 1 << 9,
}
