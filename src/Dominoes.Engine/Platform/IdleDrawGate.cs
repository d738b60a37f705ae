namespace Dominoes.Engine.Platform;

/// <summary>
/// Decides, frame by frame, whether a window host draws: every frame in which something moved, every frame for a short
/// while after input; at rest only now and then, so an idle game does not repaint a still picture sixty times a second.
/// </summary>
public sealed class IdleDrawGate
{
    private FrameInput _last;
    private bool _seenInput;
    private double _awakeUntil = double.NegativeInfinity;
    private double _lastDrawn = double.NegativeInfinity;

    /// <summary>How long the host keeps drawing after the last input: what input starts may show a frame or two later.</summary>
    public double GraceSeconds { get; init; } = 0.25;

    /// <summary>At rest the picture is still drawn this often, so a window uncovered or mapped again gets it back.</summary>
    public double RefreshSeconds { get; init; } = 1.0;

    /// <summary>Nothing moved and the grace after the last input is over: the host may rest until the next frame.</summary>
    public bool Resting { get; private set; }

    /// <param name="input">The input the frame was ticked with.</param>
    /// <param name="moving">Whether the tick moved anything (<c>Application.IsMoving</c>).</param>
    /// <param name="nowSeconds">A steady clock.</param>
    public bool ShouldDraw(in FrameInput input, bool moving, double nowSeconds)
    {
        // A blinking text moves one frame in many: those frames are drawn, the still ones between them are not.
        if (!_seenInput || Differs(_last, input)) _awakeUntil = nowSeconds + GraceSeconds;
        _last = input;
        _seenInput = true;
        Resting = !moving && nowSeconds >= _awakeUntil;
        if (!Resting || nowSeconds - _lastDrawn >= RefreshSeconds)
        {
            _lastDrawn = nowSeconds;
            return true;
        }
        return false;
    }

    // Anything the player did, or the window's state changed: a move of the pointer may light a button up.
    private static bool Differs(in FrameInput before, in FrameInput now) =>
        now.PointerPressed || now.PointerReleased || now.PointerHeld || now.ScrollDelta != 0f || now.BackPressed
        || now.KeysPressed != KeyboardKeys.None || now.PadPressed != GamepadButtons.None || now.CloseRequested
        || now.ShiftHeld != before.ShiftHeld
        || now.PointerPosition != before.PointerPosition || now.ScreenSize != before.ScreenSize
        || now.Focused != before.Focused || now.Minimized != before.Minimized;
}
