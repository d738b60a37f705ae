using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Text in its rectangle, placed by <see cref="Alignment"/>. With <see cref="RichText"/> the tags of
/// <see cref="Ui.RichText"/> apply; with <see cref="WordWrap"/> lines break between words at the rectangle's width;
/// with <see cref="ShrinkToFit"/> a text too large for its rectangle is drawn smaller, down to <see cref="MinFontSize"/>,
/// so that a long translation stays inside its box. Sizes are in interface units.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly List<TextRun> _runs = new();
    private readonly List<TextRun> _scaledRuns = new();
    private string _text = "";
    private float _fontSize = 24f;
    private FontStyle _style;
    private bool _richText = true;
    private bool _wordWrap;
    private bool _dirty = true;
    private bool _shrinkToFit;
    private float _minFontSize = 10f;
    private float _shownScale = 1f;
    private float _laidOutWidth = -1f;
    private float _laidOutHeight = -1f;
    private float _laidOutPixels = -1f;
    private Color _laidOutColor;
    private PixelMeasurer? _pixelMeasurer;

    public Label() => RaycastTarget = false;

    public string Text { get => _text; set { if (_text != value) { _text = value ?? ""; _dirty = true; } } }

    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = MathF.Max(0f, value); _dirty = true; } } }

    public FontStyle Style { get => _style; set { if (_style != value) { _style = value; _dirty = true; } } }

    public bool RichText { get => _richText; set { if (_richText != value) { _richText = value; _dirty = true; } } }

    public bool WordWrap { get => _wordWrap; set { if (_wordWrap != value) { _wordWrap = value; _dirty = true; } } }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Draw the whole text smaller when it does not fit its rectangle (wrapped first, with <see cref="WordWrap"/>).</summary>
    public bool ShrinkToFit { get => _shrinkToFit; set { if (_shrinkToFit != value) { _shrinkToFit = value; _dirty = true; } } }

    /// <summary>The smallest base size <see cref="ShrinkToFit"/> goes down to; below it the text may overflow.</summary>
    public float MinFontSize { get => _minFontSize; set { if (_minFontSize != value) { _minFontSize = MathF.Max(1f, value); _dirty = true; } } }

    /// <summary>The base size the text is drawn at: <see cref="FontSize"/>, or less when shrunk to fit.</summary>
    public float ShownFontSize { get { EnsureLayout(); return _fontSize * _shownScale; } }

    /// <summary>The laid-out runs (positions relative to the text block).</summary>
    public IReadOnlyList<TextSegment> Segments { get { EnsureLayout(); return _layout.Segments; } }

    /// <summary>Size of the text block in interface units (wrapped when <see cref="WordWrap"/> is on).</summary>
    public Vector2 PreferredSize { get { EnsureLayout(); return _layout.Size; } }

    protected internal override void DrawUi(IRenderer renderer, float alpha)
    {
        EnsureLayout();
        if (_layout.Segments.Count == 0) return;
        var rect = RectTransform;
        var r = rect.Rect;
        float scale = MathF.Abs(rect.LossyScale.Y);
        float h = TextAnchorFractions.Horizontal(Alignment), v = TextAnchorFractions.Vertical(Alignment);
        float blockTop = r.YMax - (r.Height - _layout.Size.Y) * v;
        var segments = _layout.SegmentList;
        for (int i = 0; i < segments.Count; i++)
        {
            var s = segments[i];
            float lineX = r.X + (r.Width - _layout.LineWidthList[s.Line]) * h;
            var screen = rect.LocalToScreenPoint(new Vector2(lineX + s.X, blockTop - s.Y));
            var color = s.Color.WithAlpha(s.Color.A * alpha);
            if (color.A > 0f) renderer.DrawText(s.Text, screen, s.Size * scale, s.Style, color);
        }
    }

    private void EnsureLayout()
    {
        var box = Node.RectTransform?.Rect;
        float width = (_wordWrap || _shrinkToFit) && box is { } w ? w.Width : -1f;
        float height = _shrinkToFit && box is { } h ? h.Height : -1f;
        float pixels = PixelsPerUnit();
        if (!_dirty && width == _laidOutWidth && height == _laidOutHeight && pixels == _laidOutPixels && Color == _laidOutColor) return;
        _dirty = false;
        _laidOutWidth = width;
        _laidOutHeight = height;
        _laidOutPixels = pixels;
        _laidOutColor = Color;
        _runs.Clear();
        if (_richText) Ui.RichText.Parse(_text, _fontSize, Color, _style, _runs);
        else if (_text.Length > 0) _runs.Add(new TextRun(_text, _fontSize, Color, _style));
        _shownScale = 1f;
        Build(1f);
        if (!_shrinkToFit || width < 0f || Fits(width, height)) return;
        float smallest = MathF.Min(1f, _minFontSize / MathF.Max(_fontSize, 1e-3f));
        Build(smallest);
        if (!Fits(width, height)) { _shownScale = smallest; return; }
        // The largest scale that fits, to about a third of a percent of the size.
        float fits = smallest, overflows = 1f;
        for (int i = 0; i < 8; i++)
        {
            float middle = (fits + overflows) / 2f;
            Build(middle);
            if (Fits(width, height)) fits = middle;
            else overflows = middle;
        }
        Build(fits);
        _shownScale = fits;
    }

    private void Build(float scale)
    {
        _scaledRuns.Clear();
        foreach (var run in _runs) _scaledRuns.Add(scale == 1f ? run : run with { Size = run.Size * scale });
        _layout.Build(_scaledRuns, Measurer(), _fontSize * scale, _wordWrap ? _laidOutWidth : null);
    }

    // The backend draws a size from the nearest face it has rasterised, each letter a whole pixel wide, so a run
    // measured at the interface size and drawn at the window's came out wider or narrower than laid out, and the
    // runs of a line ("Games played: 0") met unevenly. Measured at the size drawn, the layout is what is shown.
    private ITextMeasurer Measurer()
    {
        if (_laidOutPixels == 1f) return App.TextMeasurer;
        _pixelMeasurer ??= new PixelMeasurer();
        _pixelMeasurer.Inner = App.TextMeasurer;
        _pixelMeasurer.Pixels = _laidOutPixels;
        return _pixelMeasurer;
    }

    /// <summary>Screen pixels per interface unit of the canvas the label is on; 1 off a canvas.</summary>
    private float PixelsPerUnit()
    {
        for (var node = Node; node is not null; node = node.Parent)
            if (node.RectTransform?.RootCanvas is { } root)
                return root.ScaleFactor > 0f ? root.ScaleFactor : 1f;
        return 1f;
    }

    private sealed class PixelMeasurer : ITextMeasurer
    {
        public ITextMeasurer Inner { get; set; } = null!;
        public float Pixels { get; set; } = 1f;

        public Vector2 Measure(string text, float fontSize, FontStyle style) => Inner.Measure(text, fontSize * Pixels, style) / Pixels;
    }

    // A hair of slack, so a text measured exactly as wide as its box counts as fitting.
    private bool Fits(float width, float height) =>
        _layout.Size.X <= width + 0.01f && (height < 0f || _layout.Size.Y <= height + 0.01f);
}
