/*
 * Checks how canvas scaling, anchors, pivots and parent transforms turn a UI element's settings
 * into screen pixels. Each test builds a canvas on the shared headless host, and most hang a panel
 * from it through Panel, then read the resulting rectangle or points back. Interface space has Y
 * up with its origin at the bottom left, while screen rectangles have Y down, so most expected
 * numbers contain a flip. Where a test changes ScreenSize, it steps the host before it creates the
 * canvas.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Core;

public class RectTransformTests
{
    private readonly HeadlessHost _host = new(1280, 720);

    private RectTransform Panel(Canvas canvas, Vector2 size)
    {
        var rect = canvas.Node.CreateUiChild("panel").RectTransform!;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// The scale blends the width and height ratios by powers: (screenW / refW)^(1 - match) *
    /// (screenH / refH)^match. For 2560x720 against 1280x720 at 0.5 the ratios are 2 and 1, giving
    /// the square root of 2, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 1280, 720, 0.5f, 2f)]
    [InlineData(1280, 1440, 1280, 720, 0f, 1f)]
    [InlineData(1280, 1440, 1280, 720, 1f, 2f)]
    [InlineData(2560, 720, 1280, 720, 0.5f, 1.41421f)]
    public void CanvasScale_FitsReferenceResolution(int screenW, int screenH, float refW, float refH, float match, float expected)
    {
        _host.ScreenSize = new Vector2(screenW, screenH);
        _host.Step();
        var canvas = _host.App.CreateCanvas("c", new Vector2(refW, refH));
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas measures itself in its own units, so its size times the scale must give the
        // screen again, even when the aspect differs from the reference.
        var size = canvas.Node.RectTransform!.Size;
        Assert.Equal(screenW / canvas.ScaleFactor, size.X, 3);
        Assert.Equal(screenH / canvas.ScaleFactor, size.Y, 3);
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus sizeDelta. In the last row the anchors
    /// span the full width and no height, so the strip is 1280 by 80; its bottom is 5 above the
    /// canvas bottom, so its top lies at 720 - 5 - 80 = 635.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (pixels, Y down) on a 1280x720 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new Rect(590f, 335f, 100f, 50f) },
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(100f, 50f), new Rect(10f, 650f, 100f, 50f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), Vector2.Zero, new(200f, 100f), new Rect(1080f, 0f, 200f, 100f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), Vector2.Zero, new(-40f, -20f), new Rect(20f, 10f, 1240f, 700f) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 5f), new(0f, 80f), new Rect(0f, 635f, 1280f, 80f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSize_PlaceTheElement(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var rect = Panel(_host.App.CreateCanvas("c", new Vector2(1280f, 720f)), sizeDelta);
        // Panel has already set SizeDelta under the default anchors. The stretched row expects
        // 1280 - 40 = 1240 wide, so changing anchors must leave SizeDelta as it was.
        rect.SetAnchors(min, max);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;

        var actual = rect.ScreenRect;
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(-75f, 0.5f)]
    public void ScreenAndLocal_RoundTrip_ThroughNestedTurnedScaledElements(float rotation, float scale)
    {
        // A 1920x1080 screen on a 1280x720 reference gives a scale of 1.5, so a conversion that
        // forgets the canvas scale can't pass by luck.
        _host.ScreenSize = new Vector2(1920f, 1080f);
        _host.Step();
        var outer = Panel(_host.App.CreateCanvas("c", new Vector2(1280f, 720f)), new Vector2(400f, 300f));
        outer.LocalRotation = rotation;
        var inner = outer.Node.CreateUiChild("inner").RectTransform!;
        inner.AnchoredPosition = new Vector2(50f, -20f);
        inner.LocalScale = new Vector3(scale, scale, 1f);

        foreach (var local in new[] { Vector2.Zero, new Vector2(12f, 34f), new Vector2(-50f, 7f) })
        {
            var screen = inner.LocalToScreenPoint(local);
            Assert.True(inner.ScreenToLocalPoint(screen, out var back));
            // Compared by distance, because rotation and scaling leave small rounding errors.
            Assert.True(Vector2.Distance(local, back) < 1e-3f, $"{local} -> {screen} -> {back}");
        }
    }

    [Fact]
    public void LocalUpIsScreenUp()
    {
        var rect = Panel(_host.App.CreateCanvas("c", new Vector2(1280f, 720f)), new Vector2(100f, 100f));
        var below = rect.LocalToScreenPoint(Vector2.Zero);
        var above = rect.LocalToScreenPoint(new Vector2(0f, 40f));
        // At scale 1, forty units up are forty pixels, and the screen's Y shrinks upwards.
        Assert.Equal(below.Y - 40f, above.Y, 3);
    }

    [Fact]
    public void SettingSize_KeepsAnchorsAndStretchedElementsFollowTheirParent()
    {
        var canvas = _host.App.CreateCanvas("c", new Vector2(1280f, 720f));
        var parent = Panel(canvas, new Vector2(400f, 200f));
        var child = parent.Node.CreateUiChild("child").RectTransform!;
        child.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        child.Size = new Vector2(300f, 50f);
        // The child spans its parent's 400 units in width, so a size of 300 is stored as 300 - 400
        // = -100. Its vertical anchors coincide, so the height is stored unchanged as 50.
        Assert.Equal(new Vector2(-100f, 50f), child.SizeDelta);
        parent.SizeDelta = new Vector2(500f, 200f);
        // Widening the parent to 500 leaves the stored -100 alone, so the width becomes 400.
        Assert.Equal(new Vector2(400f, 50f), child.Size);
    }
}
