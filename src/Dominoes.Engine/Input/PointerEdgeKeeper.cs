using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Input;

/// <summary>
/// Keeps a press and a release that fell between two polls of the button's state (a quick touchpad tap): a backend
/// that sees only "up, then up" loses both edges, so it also counts the button's raw events and hands them here.
/// A raw edge the polled state reports within a frame is matched to it; a press and a release left over a whole
/// frame later were never reported, and become the next frame's press and release together.
/// </summary>
public sealed class PointerEdgeKeeper
{
    private int _oldPresses, _oldReleases, _newPresses, _newReleases;

    /// <param name="rawPresses">Raw presses counted since the last call.</param>
    /// <param name="rawReleases">Raw releases counted since the last call.</param>
    public FrameInput Apply(FrameInput polled, int rawPresses, int rawReleases)
    {
        _newPresses += rawPresses;
        _newReleases += rawReleases;
        if (polled.PointerPressed) Consume(ref _oldPresses, ref _newPresses);
        if (polled.PointerReleased) Consume(ref _oldReleases, ref _newReleases);
        var result = polled;
        if (_oldPresses > 0 && _oldReleases > 0 && !polled.PointerHeld && !polled.PointerPressed && !polled.PointerReleased)
            result = polled with { PointerPressed = true, PointerReleased = true };
        // What is older than a frame has been reported, kept or can no longer be paired: it is let go.
        _oldPresses = _newPresses;
        _oldReleases = _newReleases;
        _newPresses = _newReleases = 0;
        return result;
    }

    private static void Consume(ref int older, ref int newer)
    {
        if (older > 0) older--;
        else if (newer > 0) newer--;
    }
}
