/*
 * Checks tweens from their start to completion or kill, on a host whose frames last 0.1 s, so a
 * tween of 1 s ends at the tenth step. The tests start one on a transform, on an image or through
 * Tweens.Value, step the host, and compare the value, the callback and ActiveCount. A count of 0
 * shows that ended tweens are let go.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Tests.Core;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Tweening;

public class TweenTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void PositionTween_EndsExactlyAtTarget_AfterItsDuration(Ease ease)
    {
        var node = _host.App.CreateNode("n");
        int completed = 0;
        node.Transform.TweenLocalPosition(new Vector3(10f, -4f, 1f), 1f, ease).OnComplete(() => completed++);

        _host.Step(9);
        Assert.Equal(0, completed);
        _host.Step(1);

        // Compared without tolerance: the last step has to set the target itself, not a curve
        // result that may be slightly off.
        Assert.Equal(new Vector3(10f, -4f, 1f), node.Transform.LocalPosition);
        Assert.Equal(1, completed);
        Assert.Equal(0, _host.App.Tweens.ActiveCount);
    }

    [Fact]
    public void LinearTween_IsHalfwayAtHalfTime()
    {
        var node = _host.App.CreateNode("n");
        node.Transform.TweenLocalScale(new Vector3(3f, 3f, 1f), 1f, Ease.Linear);
        _host.Step(5);
        // The scale starts at 1, so halfway to 3 is 1 + 2 × 0.5 = 2.
        TransformTests.AssertNear(new Vector3(2f, 2f, 1f), node.Transform.LocalScale);
    }

    [Fact]
    public void PingPong_GoesToTheEndAndBackOnce()
    {
        float value = 0f, peak = 0f;
        _host.App.Tweens.Value(0f, 5f, 0.5f, v => { value = v; peak = MathF.Max(peak, v); }).SetEase(Ease.Linear).SetPingPong();
        // Twenty frames are 2 s, well past 0.5 s out and 0.5 s back, so a tween that repeated
        // would still be active.
        _host.Step(20);
        Assert.Equal(5f, peak, 3);
        Assert.Equal(0f, value);
        Assert.Equal(0, _host.App.Tweens.ActiveCount);
    }

    [Fact]
    public void Rotation_TakesTheShortWay()
    {
        var node = _host.App.CreateNode("n");
        node.Transform.LocalRotation = 350f;
        node.Transform.TweenLocalRotation(10f, 1f, Ease.Linear);
        _host.Step(5);
        // From 350 to 10 the short way is 20 degrees up through 360, so halfway is 360. The long
        // way would give 180.
        Assert.Equal(360f, node.Transform.LocalRotation, 3);
        _host.Step(5);
        // The end is the angle asked for, not the 370 that the path leads to.
        Assert.Equal(10f, node.Transform.LocalRotation);
    }

    [Fact]
    public void DestroyingTheTarget_KillsItsTweensWithoutCallback()
    {
        var node = _host.App.CreateNode("n");
        var image = _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node.CreateUiChild("i").AddComponent<Image>();
        bool called = false;
        node.Transform.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => called = true);
        image.TweenColor(Color.Black, 1f).OnComplete(() => called = true);
        _host.Step(2);
        node.Destroy();
        image.Node.Destroy();
        // Runs well past the 1 s duration, so a surviving tween would have called back by now.
        _host.Step(20);
        Assert.False(called);
        Assert.Equal(0, _host.App.Tweens.ActiveCount);
    }

    [Fact]
    public void KillWithComplete_JumpsToEnd()
    {
        var node = _host.App.CreateNode("n");
        bool called = false;
        node.Transform.TweenLocalPosition(new Vector3(2f, 0f, 0f), 5f).OnComplete(() => called = true);
        // No frame has run yet, so both the jump to the target and the callback happen inside this
        // call.
        _host.App.Tweens.Kill(node, complete: true);
        Assert.True(called);
        Assert.Equal(new Vector3(2f, 0f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void Delay_PostponesTheStartAndReadsTheStartValueLate()
    {
        var node = _host.App.CreateNode("n");
        node.Transform.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f, Ease.Linear).SetDelay(0.5f);
        _host.Step(3);
        node.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        _host.Step(4);
        // After 0.7 s the tween is 0.2 s into its 0.5 s, which is 0.4 of the way: 4 + 0.4 × 6 =
        // 6.4. Had the start been read at creation, X would be 4.
        Assert.Equal(6.4f, node.Transform.LocalPosition.X, 3);
    }
}
