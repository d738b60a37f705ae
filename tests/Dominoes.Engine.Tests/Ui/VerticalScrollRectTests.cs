/*
 * Checks vertical scrolling by position, drag and wheel, for content both taller and shorter than
 * its viewport. The constructors build the scene and step once, so each test starts laid out and
 * resting at the top. Ten rows make 1000 of content in a 300 viewport, leaving 700 of travel. The
 * normalized position is 1 at the top and 0 at the bottom, while the content's AnchoredPosition.Y
 * rises from 0 to 700. RowAt then tells which row the pointer finds at a given screen height.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class VerticalScrollRectTests
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    // A 300-high viewport at the screen's centre (screen rows 210 to 510) over a column of 100-high rows.
    public VerticalScrollRectTests() : this(10) { }

    /// <summary>
    /// Takes the row count so that a test can build a second, shorter scene. It stays private
    /// because xUnit accepts only one public constructor on a test class.
    /// </summary>
    private VerticalScrollRectTests(int rows)
    {
        var canvas = _host.App.CreateCanvas("c", new Vector2(1280f, 720f));
        var viewport = canvas.Node.CreateUiChild("viewport");
        viewport.RectTransform!.SizeDelta = new Vector2(200f, 300f);
        viewport.AddComponent<Image>();
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateUiChild("content");
        _content = content.RectTransform!;
        _content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        _content.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the viewport's width, so a width delta of 0 makes the content exactly
        // as wide. The height of 10 is only a start, as the layout fits it to the rows.
        _content.SizeDelta = new Vector2(0f, 10f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.FitHeightToContent = true;
        layout.ChildControlWidth = true;
        for (int i = 0; i < rows; i++)
        {
            var item = content.CreateUiChild("row" + i);
            item.RectTransform!.SizeDelta = new Vector2(50f, 100f);
            item.AddComponent<Image>().Color = new Color(i / 10f, 0f, 0f);
        }
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Axis = ScrollAxis.Vertical;
        _scroll.Content = _content;
        _host.Step();
    }

    /// <summary>
    /// X 640 is the middle of the viewport, so only the height decides which row is hit; null means
    /// nothing was.
    /// </summary>
    private string? RowAt(float screenY) => _host.App.Pointer.Raycast(new Vector2(640f, screenY))?.Name;

    [Fact]
    public void AtRest_ShowsTheTopRow_AndClipsTheRowsBelow()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        Assert.Equal("row0", RowAt(260f));
        Assert.Equal("row2", RowAt(460f));
        // Row 3 covers 510 to 610 on screen, just below the viewport, so the pointer must not find
        // it.
        Assert.Null(RowAt(560f));
        var viewportRect = new Rect(540f, 210f, 200f, 300f);
        var rows = _host.Renderer.Calls.Where(c => c.Kind == DrawCallKind.Rect && c.Color.G == 0f && c.Color.B == 0f).ToList();
        Assert.Equal(10, rows.Count);
        Assert.All(rows, c => Assert.Equal(viewportRect, c.Clip));
        // Rows are created 50 wide, and the layout stretches them to the viewport's 200.
        Assert.All(rows, c => Assert.Equal(200f, c.Rect.Width));
    }

    /// <summary>
    /// The rise is 700 * (1 - value) after clamping, so -2 ends at the bottom and 4 at the top.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 700f)]
    [InlineData(0.5f, 350f)]
    [InlineData(-2f, 700f)]
    [InlineData(4f, 0f)]
    public void NormalizedPosition_MovesContentBetweenTopAndBottom(float normalized, float expectedRise)
    {
        _scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(expectedRise, _content.AnchoredPosition.Y, 3);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, _scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void DraggingUp_ShowsLowerRows_AndStopsAtEitherEnd()
    {
        _host.Drag(new Vector2(640f, 460f), new Vector2(640f, 260f), 4);
        Assert.Equal(200f, _content.AnchoredPosition.Y, 2);
        // Screen height 460 is 250 below the viewport's top; with 200 scrolled that is 450 into
        // the content, inside row 4.
        Assert.Equal("row4", RowAt(460f));

        // A drag that stays within the viewport moves 280 here, so three are used to pass the end:
        // 200 + 840 exceeds 700.
        _host.Drag(new Vector2(640f, 500f), new Vector2(640f, 220f), 4);
        _host.Drag(new Vector2(640f, 500f), new Vector2(640f, 220f), 4);
        _host.Drag(new Vector2(640f, 500f), new Vector2(640f, 220f), 4);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal("row9", RowAt(460f));

        _host.Drag(new Vector2(640f, 220f), new Vector2(640f, 500f), 4);
        _host.Drag(new Vector2(640f, 220f), new Vector2(640f, 500f), 4);
        _host.Drag(new Vector2(640f, 220f), new Vector2(640f, 500f), 4);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// One notch moves 40. Turning up at the top does nothing, and 30 notches down would be 1200
    /// but stop at 700.
    /// </summary>
    [Theory]
    [InlineData(-1f, 40f)]
    [InlineData(1f, 0f)]
    [InlineData(-30f, 700f)]
    public void Wheel_TowardsTheReaderScrollsDown(float wheel, float expectedRise)
    {
        _host.PointerMove(new Vector2(640f, 360f));
        _host.Scroll(wheel);
        _host.Step();

        Assert.Equal(expectedRise, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ContentShorterThanTheViewport_StaysAtTheTop()
    {
        // This scene has its own host, so the input must go to that one. Its 200 of content in a
        // 300 viewport leaves nothing to scroll.
        var shortList = new VerticalScrollRectTests(2);

        shortList._host.Drag(new Vector2(640f, 300f), new Vector2(640f, 220f), 4);
        shortList._scroll.VerticalNormalizedPosition = 0f;

        Assert.Equal(0f, shortList._content.AnchoredPosition.Y, 3);
        Assert.Equal("row0", shortList.RowAt(260f));
    }
}
