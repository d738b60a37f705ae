using System.Numerics;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Text in its rectangle, placed by <see cref="Alignment"/>. With <see cref="RichText"/> the tags of
/// <see cref="Ui.RichText"/> apply; with <see cref="WordWrap"/> lines break between words at the rectangle's width.
/// Sizes are in interface units.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly List<TextRun> _runs = new();
    private string _text = "";
    private float _fontSize = 24f;
    private FontStyle _style;
    private bool _richText = true;
    private bool _wordWrap;
    private bool _dirty = true;
    private float _laidOutWidth = -1f;
    private Color _laidOutColor;

    public Label() => RaycastTarget = false;

    public string Text { get => _text; set { if (_text != value) { _text = value ?? ""; _dirty = true; } } }

    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = MathF.Max(0f, value); _dirty = true; } } }

    public FontStyle Style { get => _style; set { if (_style != value) { _style = value; _dirty = true; } } }

    public bool RichText { get => _richText; set { if (_richText != value) { _richText = value; _dirty = true; } } }

    public bool WordWrap { get => _wordWrap; set { if (_wordWrap != value) { _wordWrap = value; _dirty = true; } } }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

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
        float width = _wordWrap && Node.RectTransform is { } rt ? rt.Rect.Width : -1f;
        if (!_dirty && width == _laidOutWidth && Color == _laidOutColor) return;
        _dirty = false;
        _laidOutWidth = width;
        _laidOutColor = Color;
        _runs.Clear();
        if (_richText) Ui.RichText.Parse(_text, _fontSize, Color, _style, _runs);
        else if (_text.Length > 0) _runs.Add(new TextRun(_text, _fontSize, Color, _style));
        _layout.Build(_runs, App.TextMeasurer, _fontSize, _wordWrap ? width : null);
    }
}
