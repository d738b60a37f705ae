using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// Keeps the heads-up strip as wide as the window's canvas within bounds, so its pieces, anchored to the strip's
/// edges, sit at the window's edges on a narrow window and do not drift apart on a very wide one.
/// </summary>
public sealed class UiHudSize : Component
{
    public RectTransform? CanvasTransform { get; set; }

    public float MinWidth { get; set; } = 900f;

    public float MaxWidth { get; set; } = 1800f;

    protected override void Update() => Fit();

    public void Fit()
    {
        if (CanvasTransform is null) return;
        var rect = RectTransform;
        float width = Math.Clamp(CanvasTransform.Rect.Width, MinWidth, MaxWidth);
        rect.Size = new System.Numerics.Vector2(width, rect.Rect.Height);
    }
}
