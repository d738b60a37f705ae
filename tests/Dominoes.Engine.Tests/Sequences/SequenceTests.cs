/*
 * Checks how sequences, routines written as iterators, are advanced, nested, stopped and ended
 * with their owner. StartSequence runs a routine up to its first yield at once; later steps come
 * from _host.Step, whose frames last 0.1 s. Routines write to _log so that the order of their
 * steps can be compared, and FramesUntilDone measures how long a sequence runs.
 */
using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Tests.TestSupport;

namespace Dominoes.Engine.Tests.Sequences;

public class SequenceTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);
    private readonly List<string> _log = new();

    private Owner MakeOwner() => _host.App.CreateNode("owner").AddComponent<Owner>();

    private int FramesUntilDone(Sequence s, int max = 1000)
    {
        int frames = 0;
        // The limit keeps a sequence that never ends from hanging the run; the method then returns
        // max, which does not match the expected count.
        while (s.IsRunning && frames < max) { _host.Step(); frames++; }
        return frames;
    }

    /// <summary>
    /// A game time wait takes seconds / (0.1 × timeScale) frames: 1 s needs 20 at half speed and 5
    /// at double speed. Real time ignores the scale and stays at 10. A wait of zero still costs one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f, false, 10)]
    [InlineData(1.0f, 0.5f, false, 20)]
    [InlineData(1.0f, 2.0f, false, 5)]
    [InlineData(1.0f, 0.5f, true, 10)]
    [InlineData(0.0f, 1.0f, false, 1)]
    public void TimedWait_EndsAfterItsTime_GameTimeScaledRealTimeNot(float seconds, float timeScale, bool realTime, int expectedFrames)
    {
        _host.App.Clock.TimeScale = timeScale;
        IEnumerator Routine()
        {
            yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
            _log.Add("done");
        }
        var s = MakeOwner().StartSequence(Routine());

        Assert.Equal(expectedFrames, FramesUntilDone(s));
        Assert.Equal(new[] { "done" }, _log);
    }

    [Fact]
    public void GameTimeWait_HoldsWhileTimeScaleIsZero()
    {
        _host.App.Clock.TimeScale = 0f;
        IEnumerator Routine() { yield return new WaitForSeconds(0.1f); }
        var s = MakeOwner().StartSequence(Routine());
        // Fifty frames are 5 s of real time, far more than the wait, but no game time passes. One
        // frame at normal speed is then enough.
        _host.Step(50);
        Assert.True(s.IsRunning);
        _host.App.Clock.TimeScale = 1f;
        _host.Step(1);
        Assert.False(s.IsRunning);
    }

    [Fact]
    public void NullYield_WaitsOneFrame_AndTheFirstStepRunsAtOnce()
    {
        IEnumerator Routine()
        {
            _log.Add("a");
            yield return null;
            _log.Add("b");
            yield return null;
            _log.Add("c");
        }
        MakeOwner().StartSequence(Routine());
        Assert.Equal(new[] { "a" }, _log);
        _host.Step();
        Assert.Equal(new[] { "a", "b" }, _log);
        _host.Step();
        Assert.Equal(new[] { "a", "b", "c" }, _log);
    }

    [Fact]
    public void NestedSequences_RunInsideTheirParent()
    {
        IEnumerator Inner(string tag)
        {
            _log.Add(tag + "-start");
            yield return new WaitForSeconds(0.2f);
            _log.Add(tag + "-end");
        }
        var owner = MakeOwner();
        IEnumerator Outer()
        {
            // A yielded iterator runs as part of this sequence, while the handle below belongs to
            // a sequence already started on its own. In both cases the outer routine goes on only
            // when the inner one has ended.
            yield return Inner("nested");
            var other = owner.StartSequence(Inner("handle"));
            yield return other;
            _log.Add("outer-end");
        }
        var s = owner.StartSequence(Outer());
        FramesUntilDone(s);
        Assert.Equal(new[] { "nested-start", "nested-end", "handle-start", "handle-end", "outer-end" }, _log);
    }

    [Fact]
    public void StopOne_LeavesTheOthersRunning()
    {
        IEnumerator Forever(string tag) { while (true) { _log.Add(tag); yield return null; } }
        var owner = MakeOwner();
        var a = owner.StartSequence(Forever("a"));
        var b = owner.StartSequence(Forever("b"));
        owner.StopSequence(a);
        // Drops what both routines logged when they were started, so that only steps after the
        // stop are compared.
        _log.Clear();
        _host.Step(2);
        Assert.Equal(new[] { "b", "b" }, _log);
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
    }

    [Theory]
    [InlineData(true)]  // the routine ends right after stopping itself
    [InlineData(false)] // it would have yielded again
    public void ASequenceStoppedFromInsideItsOwnStep_EndsQuietly(bool endsAfterStop)
    {
        Sequence? self = null;
        IEnumerator StopsItself()
        {
            // Puts the stop into a later frame. During StartSequence the variable self is still
            // null, as the handle has not been returned yet.
            yield return null;
            self!.Stop(); // as a button pressed from a sequence may start what stops that very sequence
            _log.Add("after stop");
            if (endsAfterStop) yield break;
            yield return null;
            _log.Add("never");
        }
        self = MakeOwner().StartSequence(StopsItself());
        _host.Step(3);
        Assert.False(self.IsRunning);
        // Stopping does not interrupt the step already under way, so the code up to the next yield
        // still runs, but nothing after that yield does.
        Assert.Equal(["after stop"], _log);
        Assert.False(_host.Log.Contains(Engine.Logging.LogLevel.Error, ""));
    }

    public static TheoryData<string> OwnerEndings => new() { "destroy-node", "destroy-component", "hide-node" };

    [Theory]
    [MemberData(nameof(OwnerEndings))]
    public void Sequences_EndWithTheirOwner(string ending)
    {
        IEnumerator Forever() { while (true) yield return null; }
        var owner = MakeOwner();
        var s = owner.StartSequence(Forever());
        switch (ending)
        {
            case "destroy-node": owner.Node.Destroy(); break;
            case "destroy-component": owner.Destroy(); break;
            // Hiding ends the sequence rather than pausing it: IsRunning is false afterwards.
            case "hide-node": owner.Node.SetActive(false); break;
        }
        _host.Step();
        Assert.False(s.IsRunning);
        // The scheduler must let go of the ended sequence as well, not just mark it as stopped.
        Assert.Equal(0, _host.App.Sequences.RunningCount);
    }

    [Fact]
    public void ThrowingSequence_StopsAndIsLogged()
    {
        // The yield moves the exception into a frame's step. It must not escape from Step, or the
        // test would fail there; it reaches the log with its message instead.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("broken routine"); }
        var s = MakeOwner().StartSequence(Bad());
        _host.Step();
        Assert.False(s.IsRunning);
        Assert.True(_host.Log.Contains(Engine.Logging.LogLevel.Error, "broken routine"));
    }

    [Fact]
    public void Clock_CountsGameAndRealTime()
    {
        _host.App.Clock.TimeScale = 0.5f;
        _host.Step(10);
        // Ten frames of 0.1 s make 1 s of real time and, at half speed, 0.5 s of game time. The
        // frame count is not scaled.
        Assert.Equal(1.0, _host.App.Clock.RealTime, 4);
        Assert.Equal(0.5, _host.App.Clock.Time, 4);
        Assert.Equal(10, _host.App.Clock.FrameCount);
    }
}
