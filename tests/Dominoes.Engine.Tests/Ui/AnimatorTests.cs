/*
 * Checks animations started by triggers on an Animator, and the time limit of the host's Until.
 * MakeAnimator defines two triggers whose routines log a start, wait 0.5 s and log an end, so
 * _played shows which ran whole and which was cut short.
 */
using System.Collections;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class AnimatorTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);
    private readonly List<string> _played = new();

    private Animator MakeAnimator()
    {
        var animator = _host.App.CreateNode("a").AddComponent<Animator>();
        IEnumerator Play(string name)
        {
            _played.Add(name + "-start");
            yield return new WaitForSeconds(0.5f);
            _played.Add(name + "-end");
        }
        // Define takes a function, not an iterator, so that each trigger can begin with a new one;
        // an iterator cannot be rewound.
        animator.Define("OnScoringMyTeam", () => Play("mine"));
        animator.Define("OnScoringOppTeam", () => Play("theirs"));
        return animator;
    }

    [Fact]
    public void Trigger_PlaysItsAnimation_AndANewTriggerCutsTheOldOneShort()
    {
        var animator = MakeAnimator();
        animator.SetTrigger("OnScoringMyTeam");
        // Only 0.2 s of the 0.5 s have passed, so "mine-end" must be missing from the list.
        _host.Step(2);
        animator.SetTrigger("OnScoringOppTeam");
        _host.Until(() => !animator.IsPlaying, 2f, "animation ends");

        Assert.Equal(new[] { "mine-start", "theirs-start", "theirs-end" }, _played);
    }

    [Fact]
    public void UnknownTrigger_IsLoggedAndPlaysNothing()
    {
        var animator = MakeAnimator();
        animator.SetTrigger("Nope");
        Assert.False(animator.IsPlaying);
        Assert.True(_host.Log.Contains(Engine.Logging.LogLevel.Warning, "\"Nope\""));
    }

    [Fact]
    public void Until_FailsWithItsDescriptionWhenTimeRunsOut()
    {
        var e = Assert.Throws<TimeoutException>(() => _host.Until(() => false, 1f, "never"));
        Assert.Contains("never", e.Message);
        // At 0.1 s a frame, the limit of 1 s is used up after ten frames.
        Assert.Equal(10, _host.App.Clock.FrameCount);
    }
}
