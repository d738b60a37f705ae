/*
 * Checks a panel that slides in from the right and out again, on a host stepped at 60 frames a
 * second so that positions can be predicted frame by frame. The constructor builds a hidden panel
 * 400 wide and records both finish events in _finished, in the order they come. Tests start a
 * slide, step a number of frames, then read X, the active flag and that list.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Tests.Ui.Helpers;

public class UiPanelSlidingTests
{
    private const float Width = 400f;
    private readonly HeadlessHost _host = new(1280, 720, 1f / 60f);
    private readonly UiPanelSliding _sliding;
    private readonly List<string> _finished = new();

    public UiPanelSlidingTests()
    {
        var panel = _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node.CreateUiChild("panel");
        panel.RectTransform!.SizeDelta = new Vector2(Width, 600f);
        _sliding = panel.AddComponent<UiPanelSliding>();
        _sliding.OnSlideInFinish.AddListener(() => _finished.Add("in"));
        _sliding.OnSlideOutFinish.AddListener(() => _finished.Add("out"));
        // Hidden at first, so the tests also show that SlideIn activates the panel itself.
        panel.SetActive(false);
    }

    private float X => _sliding.RectTransform.AnchoredPosition.X;

    // At 60 frames a second a half-second slide takes 30 frames.
    [Theory]
    [InlineData(0, Width)]
    [InlineData(6, Width * 0.8f)]
    [InlineData(15, Width * 0.5f)]
    [InlineData(29, Width / 30f)]
    public void SlideIn_MovesLinearlyFromTheRight(int frames, float x)
    {
        _sliding.SlideIn();
        _host.Step(frames);

        Assert.True(_sliding.Node.ActiveSelf);
        Assert.Equal(x, X, 0.01f);
        Assert.Empty(_finished);
    }

    [Fact]
    public void SlideIn_EndsExactlyAtHome_OnTheFrameItsTimeIsUp()
    {
        _sliding.SlideIn();
        _host.Step(30);

        Assert.Equal(Vector2.Zero, _sliding.RectTransform.AnchoredPosition);
        Assert.Equal(["in"], _finished);
        Assert.False(_sliding.IsSliding);
        // Further frames after the end must not announce the finish again.
        _host.Step(10);
        Assert.Equal(["in"], _finished);
    }

    [Fact]
    public void SlideOut_EndsOffToTheRight_HiddenAndAnnounced()
    {
        // A quarter second is 15 frames here, so 7 frames out give 400 * 7 / 15, about 186.7, and
        // 8 more complete the slide.
        _sliding.SlidingTime = 0.25f;
        _sliding.SlideIn();
        _host.Step(15);
        _finished.Clear();

        _sliding.SlideOut();
        _host.Step(7);
        Assert.Equal(Width * 7f / 15f, X, 0.01f);
        Assert.True(_sliding.Node.ActiveSelf);

        _host.Step(8);
        Assert.Equal(Width, X);
        Assert.False(_sliding.Node.ActiveSelf);
        Assert.Equal(["out"], _finished);
    }

    [Fact]
    public void SlideOutDuringSlideIn_RestartsFromFullyShown_AndOnlyTheOutFinishes()
    {
        _sliding.SlideIn();
        _host.Step(10);

        _sliding.SlideOut();
        // After 10 of 30 frames the panel stood at about 266.7. Sliding out does not continue from
        // there but jumps to 0 and takes its full time.
        Assert.Equal(0f, X);
        _host.Step(15);
        Assert.Equal(Width * 0.5f, X, 0.01f);

        _host.Step(15);
        Assert.Equal(["out"], _finished);
        Assert.False(_sliding.Node.ActiveSelf);
    }

    [Fact]
    public void SlideKeepsGoingWhileGameTimeIsStopped()
    {
        // With game time stopped the slide still finishes in 30 frames, so it must run on unscaled
        // time.
        _host.App.Clock.TimeScale = 0f;
        _sliding.SlideIn();
        _host.Step(30);

        Assert.Equal(["in"], _finished);
    }
}
