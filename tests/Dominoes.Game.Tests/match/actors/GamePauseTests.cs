/*
 * Checks how many frames GamePause.Wait takes, with and without pauses. Create puts a GamePause
 * and a Probe on one node of a headless host; the Probe runs the wait as a sequence and notes the
 * frame in which it ended. Each wait test first steps to frame 1, so the expected values are that
 * frame plus the frames waited.
 */
using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Tests.Match.Actors;

public class GamePauseTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Stays null while the wait is still running, which is how a test sees that it has not
        /// ended.
        /// </summary>
        public int? EndedAtFrame { get; private set; }

        /// <summary>
        /// Asks for a wait that begins inside a frame's Update and not between two frames.
        /// </summary>
        public float? StartInNextUpdate { get; set; }

        public void Run(GamePause pause, float seconds) => StartSequence(Routine(pause, seconds));

        protected override void Update()
        {
            if (StartInNextUpdate is not { } seconds) return;
            // Cleared before the start, so one request starts one wait and not another in each
            // later frame.
            StartInNextUpdate = null;
            Run(GamePause.Instance!, seconds);
        }

        private IEnumerator Routine(GamePause pause, float seconds)
        {
            yield return pause.Wait(seconds);
            EndedAtFrame = App.Clock.FrameCount;
        }
    }

    private static (HeadlessHost Host, GamePause Pause, Probe Probe) Create(float frameSeconds)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        var node = host.App.CreateNode("Pause");
        return (host, node.AddComponent<GamePause>(), node.AddComponent<Probe>());
    }

    /// <summary>
    /// The delay is divided by the frame length and rounded up: 1 / 0.3 is 3.33, so 4 frames. Zero
    /// or less ends in the starting frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 0)] // at once
    [InlineData(-1f, 0.05f, 0)]
    [InlineData(0.7f, 0.05f, 14)] // not exact in binary: must not take a 15th frame
    [InlineData(0.4f, 0.1f, 4)]
    [InlineData(1f, 0.3f, 4)] // a part frame counts whole
    [InlineData(0.25f, 1f, 1)]
    public void Wait_EndsAfterTheDelayInWholeFrames(float seconds, float frameSeconds, int frames)
    {
        var (host, pause, probe) = Create(frameSeconds);
        host.Step();
        probe.Run(pause, seconds);
        // The three spare frames let a late end show up as a wrong number.
        host.Step(frames + 3);
        Assert.Equal(1 + frames, probe.EndedAtFrame);
    }

    [Fact]
    public void Wait_StartedDuringAFrameUpdate_CountsThatFrameOnce()
    {
        // The sequence pass of the same frame steps the new wait again; that must not count the frame twice.
        var (host, _, probe) = Create(0.1f);
        host.Step();
        probe.StartInNextUpdate = 0.4f;
        host.Step(10);
        // The wait starts in frame 2 and takes 0.4 / 0.1 = 4 frames. Counting frame 2 twice would
        // end it one frame early.
        Assert.Equal(2 + 4, probe.EndedAtFrame);
    }

    [Fact]
    public void Wait_StartedWhilePaused_RunsOnlyOnceEveryPauseIsResumed()
    {
        var (host, pause, probe) = Create(0.1f);
        host.Step();
        pause.Pause();
        // Pauses are counted, so two calls need two resumes; after the first one the game is still
        // paused.
        pause.Pause();
        probe.Run(pause, 1f);
        host.Step(30);
        pause.Resume();
        Assert.True(pause.IsPause);
        host.Step(30);
        Assert.Null(probe.EndedAtFrame);

        pause.Resume();
        Assert.False(pause.IsPause);
        host.Step(20);
        // The starting frame was paused too, so it does not count: ten unpaused frames, then the check.
        Assert.Equal(1 + 60 + 10 + 1, probe.EndedAtFrame);
    }

    [Fact]
    public void Resume_NeverGoesBelowZero()
    {
        var (_, pause, _) = Create(0.1f);
        // Resumes without a pause must not be saved up. If the count fell to -2, the next Pause
        // would bring it only to -1 and the game would run on.
        pause.Resume();
        pause.Resume();
        pause.Pause();
        Assert.True(pause.IsPause);
        pause.Resume();
        Assert.False(pause.IsPause);
    }
}
