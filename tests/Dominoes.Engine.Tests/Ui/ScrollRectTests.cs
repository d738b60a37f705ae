/*
 * Checks horizontal scrolling through positions set in code, simulated drags and pointer raycasts.
 * The constructor builds the scene and steps once, so every test starts with the row laid out and
 * resting at its left end. Content is 1000 wide in a 400 viewport, which leaves 600 of travel, and
 * its AnchoredPosition.X runs from 0 down to -600 as later items come into view.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class ScrollRectTests
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    // A 400-wide viewport at the screen's centre holding a 1000-wide content of ten 100-wide items.
    public ScrollRectTests()
    {
        var canvas = _host.App.CreateCanvas("c", new Vector2(1280f, 720f));
        var viewport = canvas.Node.CreateUiChild("viewport");
        viewport.RectTransform!.SizeDelta = new Vector2(400f, 100f);
        viewport.AddComponent<Image>();
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateUiChild("content");
        _content = content.RectTransform!;
        _content.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // Anchor and pivot both lie on the left edge, so an X of 0 means the content's left edge
        // meets the viewport's, and fitting the width extends it to the right only.
        _content.Pivot = new Vector2(0f, 0.5f);
        _content.SizeDelta = new Vector2(100f, 100f);
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.FitWidthToContent = true;
        for (int i = 0; i < 10; i++)
        {
            var item = content.CreateUiChild("item" + i);
            item.RectTransform!.SizeDelta = new Vector2(100f, 100f);
            // Only the red channel varies, so a test can pick the items out of the draw calls by
            // their zero green and blue.
            item.AddComponent<Image>().Color = new Color(i / 10f, 0f, 0f);
        }
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _host.Step();
    }

    [Fact]
    public void ContentOutsideTheViewport_IsClippedAndNotTouchable()
    {
        var viewportRect = new Rect(440f, 310f, 400f, 100f);
        var items = _host.Renderer.Calls.Where(c => c.Kind == DrawCallKind.Rect && c.Color.G == 0f && c.Color.B == 0f).ToList();
        // Items beyond the viewport are still submitted for drawing; the clip rectangle on each
        // call is what hides them.
        Assert.Equal(10, items.Count);
        Assert.All(items, c => Assert.Equal(viewportRect, c.Clip));
        // Item 6 lies right of the viewport: the pointer there finds nothing.
        Assert.Null(_host.App.Pointer.Raycast(new Vector2(440f + 650f, 360f)));
        Assert.Equal("item2", _host.App.Pointer.Raycast(new Vector2(440f + 250f, 360f))?.Name);
    }

    /// <summary>
    /// The offset is -600 times the value after clamping to 0 to 1, so 3 ends at -600 and reads
    /// back as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -600f)]
    [InlineData(0.5f, -300f)]
    [InlineData(3f, -600f)]
    public void NormalizedPosition_MovesContentWithinItsEnds(float normalized, float expectedOffset)
    {
        _scroll.HorizontalNormalizedPosition = normalized;
        Assert.Equal(expectedOffset, _content.AnchoredPosition.X, 3);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), _scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_ScrollsAndStopsAtTheEnd()
    {
        _host.Drag(new Vector2(800f, 360f), new Vector2(600f, 360f), 4);
        Assert.Equal(-200f, _content.AnchoredPosition.X, 2);
        // Starting from -200, a further 700 to the left would reach -900, but the content stops at
        // -600.
        _host.Drag(new Vector2(800f, 360f), new Vector2(100f, 360f), 4);
        Assert.Equal(1f, _scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void DisabledScrollArea_DoesNotMove()
    {
        _scroll.Enabled = false;
        _host.Drag(new Vector2(800f, 360f), new Vector2(600f, 360f), 4);
        Assert.Equal(0f, _content.AnchoredPosition.X);
    }
}
