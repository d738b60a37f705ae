using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Backend;

/// <summary>The pads as the window library sees them this frame; a test double stands in for the hardware.</summary>
internal interface IGamepadDevice
{
    /// <summary>How many pad slots to look at; a pad may come and go in any of them.</summary>
    int Slots { get; }

    bool IsAvailable(int pad);

    bool IsDown(int pad, GamepadButtons button);

    /// <summary>The left stick, each axis from −1 to 1, Y down.</summary>
    Vector2 LeftStick(int pad);
}
