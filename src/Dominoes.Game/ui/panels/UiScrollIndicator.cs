using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Panels;

/// <summary>A bar beside a vertical scroll area: its length is the visible share, its place the part shown.</summary>
public sealed class UiScrollIndicator : Component
{
    public required ScrollRect Scroll { get; init; }
    public required RectTransform Bar { get; init; }
    public required RectTransform Viewport { get; init; }
    public required RectTransform Content { get; init; }

    protected override void LateUpdate()
    {
        float view = Viewport.Rect.Height;
        float content = MathF.Max(Content.Rect.Height, 1f);
        bool scrolls = content > view + 1f;
        Bar.Node.SetActive(scrolls);
        if (!scrolls) return;
        float length = MathF.Max(40f, view * view / content);
        float travel = view - length;
        // Position 1 shows the top, 0 the bottom.
        float y = -travel / 2f + travel * Scroll.VerticalNormalizedPosition;
        Bar.SizeDelta = new Vector2(Bar.SizeDelta.X, length);
        Bar.AnchoredPosition = new Vector2(Bar.AnchoredPosition.X, y);
    }
}
