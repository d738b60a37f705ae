/*
 * Checks how a label places, styles, wraps and shrinks text by running a headless app and reading
 * back the text draw calls it records. MakeLabel builds the usual scene, a canvas of the window's
 * own size with one label at its centre, so canvas units equal screen pixels. The window-size test
 * builds its own host instead, with a measurer that rounds letter widths. Draw calls appear after
 * a Step, whereas Segments, PreferredSize and ShownFontSize are also read straight after a
 * property changes.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class LabelTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with its own
    /// host and no draw calls left from another.
    /// </summary>
    private readonly HeadlessHost _host = new(1280, 720);

    private Label MakeLabel(string text, TextAnchor alignment, Vector2 size)
    {
        var node = _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node.CreateUiChild("label");
        node.RectTransform!.SizeDelta = size;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 20f;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// The 200 by 100 box is centred in the window and so spans 540 to 740 across and 310 to 410
    /// down. At size 20 "hello" is 50 wide and 20 high: centring gives 540 + 150 / 2 = 615 and 310
    /// + 80 / 2 = 350, and the lower right gives 740 - 50 and 410 - 20. The position is thus the
    /// text's top-left corner.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 540f, 310f)]
    [InlineData(TextAnchor.MiddleCenter, 615f, 350f)]
    [InlineData(TextAnchor.LowerRight, 690f, 390f)]
    public void Text_IsPlacedByAlignmentInItsRectangle(TextAnchor alignment, float x, float y)
    {
        MakeLabel("hello", alignment, new Vector2(200f, 100f));
        _host.Step();
        var call = _host.Renderer.Texts.Single();
        Assert.Equal("hello", call.Text);
        Assert.Equal(new Vector2(x, y), call.Position);
        Assert.Equal(20f, call.FontSize);
    }

    [Fact]
    public void RichRuns_AreDrawnSideBySide()
    {
        MakeLabel("ab<b>cd</b>", TextAnchor.UpperLeft, new Vector2(200f, 100f));
        _host.Step();
        var calls = _host.Renderer.Texts.ToList();
        Assert.Equal(new[] { "ab", "cd" }, calls.Select(c => c.Text));
        // Two letters at size 20 are 10 wide each, so the bold run starts 20 after the plain one.
        Assert.Equal(calls[0].Position.X + 20f, calls[1].Position.X);
        Assert.Equal(FontStyle.Bold, calls[1].Style);
    }

    /// <summary>Letters a whole pixel wide at the size asked, as a rasterised face draws them.</summary>
    private sealed class WholePixelMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Rounding down makes width disproportionate to size: 22 gives 11 a letter, but 16.5 gives
        /// 8 rather than 8.25. That difference is what exposes a label that measures at one size
        /// and draws at another.
        /// </summary>
        public Vector2 Measure(string text, float fontSize, FontStyle style) => new(text.Length * MathF.Floor(fontSize * 0.5f), fontSize);
    }

    [Theory]
    [InlineData(960, 540, 16f)] // 22 drawn at 16.5: letters 8 pixels wide, where measured at 22 they were 11 units, 8.25 pixels
    [InlineData(1280, 720, 22f)]
    [InlineData(1920, 1080, 32f)] // drawn at 33: 16 pixels a letter, not 11 units, 16.5 pixels
    public void RichRuns_MeetAsDrawn_AtEveryWindowSize(int width, int height, float step)
    {
        var host = new HeadlessHost(width, height, textMeasurer: new WholePixelMeasurer());
        var node = host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node.CreateUiChild("label");
        node.RectTransform!.SizeDelta = new Vector2(400f, 100f);
        var label = node.AddComponent<Label>();
        label.Text = "ab<b>cd</b>";
        label.FontSize = 22f;
        host.Step();

        var calls = host.Renderer.Texts.ToList();
        // The step is the drawn width of "ab", two letters, in screen pixels. A run placed by
        // unscaled measurements would be off by half a pixel at 960 or a whole one at 1920, well
        // beyond the 0.01 tolerance.
        Assert.Equal(step, calls[1].Position.X - calls[0].Position.X, 0.01f);
    }

    [Fact]
    public void WordWrap_BreaksBetweenWordsAtTheWidth()
    {
        var label = MakeLabel("one two three", TextAnchor.UpperLeft, new Vector2(80f, 100f));
        label.WordWrap = true;
        // Eight characters of 10 fill the 80 width exactly, and the trailing space stays with the
        // first line and counts towards it. "three" then needs a second line, giving a height of 2
        // * 20.
        Assert.Equal(new[] { "one two ", "three" }, label.Segments.Select(s => s.Text));
        Assert.Equal(new Vector2(80f, 40f), label.PreferredSize);
    }

    // The headless measurer makes a character half the size wide and a line the size high.
    [Theory]
    [InlineData("hello", false, 200f, 100f, 20f)]            // fits: drawn as set
    [InlineData("abcdefghij", false, 50f, 100f, 10f)]        // 100 wide at 20 in a 50 box: half the size
    [InlineData("abcdefghij", false, 200f, 8f, 8f)]          // too tall for one line: the height decides
    [InlineData("one two three four", true, 80f, 40f, 16f)]  // wrapped: three lines at 20, two fit at 16
    [InlineData("abcdefghijklmnopqrst", false, 20f, 100f, 6f)] // would need 2: stops at the smallest size
    public void ShrinkToFit_DrawsTheTextAsLargeAsItsBoxAllows(string text, bool wrap, float width, float height, float shown)
    {
        var label = MakeLabel(text, TextAnchor.MiddleCenter, new Vector2(width, height));
        label.WordWrap = wrap;
        label.ShrinkToFit = true;
        label.MinFontSize = 6f;
        _host.Step();
        Assert.Equal(shown, label.ShownFontSize, 0.25f);
        Assert.All(_host.Renderer.Texts, call => Assert.Equal(shown, call.FontSize, 0.25f));
        // At the smallest size the text may still overflow, as twenty letters at 6 are 60 wide in
        // a box of 20, so the fit is checked only above that floor.
        if (shown > label.MinFontSize)
            Assert.True(label.PreferredSize.X <= width + 0.01f && label.PreferredSize.Y <= height + 0.01f, $"{label.PreferredSize}");
    }

    [Fact]
    public void ShrinkToFit_GrowsBackWhenTheBoxWidens_AndIsOffByDefault()
    {
        var label = MakeLabel("abcdefghij", TextAnchor.MiddleCenter, new Vector2(50f, 100f));
        Assert.Equal((20f, 100f), (label.ShownFontSize, label.PreferredSize.X));
        label.ShrinkToFit = true;
        Assert.Equal(10f, label.ShownFontSize, 0.25f);
        label.RectTransform.SizeDelta = new Vector2(400f, 100f);
        // FontSize remains the upper limit: the 400 box could hold these ten letters at 80, yet
        // they return to exactly 20.
        Assert.Equal(20f, label.ShownFontSize);
    }

    [Fact]
    public void ShrinkToFit_KeepsTheProportionsOfSizedRuns()
    {
        var label = MakeLabel("ab<size=200%>cd</size>", TextAnchor.UpperLeft, new Vector2(60f, 100f));
        label.ShrinkToFit = true;
        _host.Step();
        var sizes = _host.Renderer.Texts.Select(c => c.FontSize).ToList();
        Assert.Equal(2, sizes.Count);
        // Comparing the ratio of the two drawn sizes keeps the check independent of the base size
        // the label settles on.
        Assert.Equal(2f, sizes[1] / sizes[0], 0.01f);
        Assert.True(label.PreferredSize.X <= 60.01f, $"{label.PreferredSize}");
    }
}
