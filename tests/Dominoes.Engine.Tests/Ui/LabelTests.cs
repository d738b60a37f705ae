using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class LabelTests
{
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
        Assert.Equal(calls[0].Position.X + 20f, calls[1].Position.X);
        Assert.Equal(FontStyle.Bold, calls[1].Style);
    }

    [Fact]
    public void WordWrap_BreaksBetweenWordsAtTheWidth()
    {
        var label = MakeLabel("one two three", TextAnchor.UpperLeft, new Vector2(80f, 100f));
        label.WordWrap = true;
        Assert.Equal(new[] { "one two ", "three" }, label.Segments.Select(s => s.Text));
        Assert.Equal(new Vector2(80f, 40f), label.PreferredSize);
    }
}
