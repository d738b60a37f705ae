/*
 * Feeds an IdleDrawGate made-up frames on a simulated clock, so no test waits in real time. Next
 * advances that clock by one frame and asks the gate whether to draw; Rest repeats this with still
 * input until the gate has come to rest. The tests then change one thing, such as a key, movement
 * or a wait running out, and check which frames are drawn.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Tests.TestSupport;

namespace Dominoes.Engine.Tests.Platform;

/// <summary>The window rests while nothing moves and wakes for input, a resize and a wait that runs out.</summary>
public class IdleDrawGateTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The wakers are copies of this frame with a change, so that change alone can be what wakes
    /// the gate.
    /// </summary>
    private static readonly FrameInput Still = new()
    {
        DeltaSeconds = (float)Frame,
        ScreenSize = new Vector2(1280, 720),
        PointerPosition = new Vector2(400, 300),
        Focused = true,
    };

    private readonly IdleDrawGate _gate = new();
    private double _now;

    // Frames of still input until the grace after the first one is over; returns how many were drawn.
    private int Rest(int frames = 60, bool moving = false)
    {
        // The default of 60 frames is one simulated second, which must be longer than the grace.
        int drawn = 0;
        for (int i = 0; i < frames; i++)
            if (Next(Still, moving)) drawn++;
        return drawn;
    }

    private bool Next(in FrameInput input, bool moving = false)
    {
        // The clock moves before the gate is asked, so no two frames carry the same time.
        _now += Frame;
        return _gate.ShouldDraw(in input, moving, _now);
    }

    /// <summary>
    /// The text only names the case when an assertion fails.
    /// </summary>
    public static TheoryData<string, FrameInput> Wakers => new()
    {
        { "a key", Still with { KeysPressed = KeyboardKeys.Enter } },
        { "the back key", Still with { BackPressed = true } },
        { "a pad's button", Still with { PadPressed = GamepadButtons.A } },
        { "a click", Still with { PointerPressed = true, PointerHeld = true } },
        { "the pointer moving", Still with { PointerPosition = new Vector2(401, 300) } },
        { "the wheel", Still with { ScrollDelta = 1f } },
        { "a resize", Still with { ScreenSize = new Vector2(1024, 768) } },
        { "the focus lost", Still with { Focused = false } },
        { "the close button", Still with { CloseRequested = true } },
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void AtRest_InputWakesTheLoop_AndItDrawsThroughTheGrace(string what, FrameInput input)
    {
        Rest();
        Assert.True(_gate.Resting, what);

        Assert.True(Next(input), what);
        Assert.False(_gate.Resting, what);
        // What the input started may show a frame or two later: the frames after it are drawn as well.
        Assert.True(Next(input with { KeysPressed = KeyboardKeys.None, BackPressed = false, PointerPressed = false, ScrollDelta = 0f, CloseRequested = false }), what);
    }

    [Fact]
    public void AtRest_OnlyARefreshASecondIsDrawn()
    {
        Rest();

        // 180 frames are three seconds, so about three refreshes are due; the range allows one
        // either way for where the first one falls.
        int drawn = Rest(frames: 180);

        Assert.InRange(drawn, 2, 4);
    }

    [Fact]
    public void Movement_DrawsTheFramesThatMove_AndNotTheStillOnesBetween()
    {
        Rest();

        Assert.True(Next(Still, moving: true));
        // Movement starts no grace, unlike input: the very next still frame is already skipped.
        Assert.False(Next(Still));
    }

    [Fact]
    public void AWaitRunningOut_WakesTheLoop_WhileTheWaitItselfRests()
    {
        var host = new HeadlessHost(frameSeconds: (float)Frame);
        bool flashed = false;
        IEnumerator Blink()
        {
            yield return new WaitForSeconds(0.5f);
            flashed = true;
        }
        host.App.CreateNode("blink").AddComponent<Owner>().StartSequence(Blink());
        host.Step();
        // Rest advances the gate's clock but not the host's, so none of the half-second wait is
        // used up here.
        Rest();
        var moving = new List<bool>();
        var drawn = new List<bool>();

        while (!flashed)
        {
            host.Step();
            moving.Add(host.App.IsMoving);
            drawn.Add(Next(Still, host.App.IsMoving));
        }

        Assert.True(moving[^1] && drawn[^1], "the frame the wait ran out in changes the screen and is drawn");
        // The last entry is left out because it is the frame in which the wait ended.
        Assert.DoesNotContain(true, moving[..^1]);
        // At most the refresh of once a second falls into the wait.
        Assert.InRange(drawn.Count(d => d), 1, 2);
    }
}
