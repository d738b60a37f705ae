using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// The soft sprites around a tile: shadow, highlight outline and scoring glow. All share one
/// size (<see cref="TileMetrics.OverlaySpriteWorldSize"/>) with the tile body centred in it, so a
/// view draws them at the tile's centre; the shadow is then offset by the view.
/// </summary>
public sealed class OverlayPainter
{
    private const float Left = TileMetrics.OverlayMargin;
    private const float Top = TileMetrics.OverlayMargin;
    private const float Width = TileMetrics.OverlayPixelsPerUnit / 2f;
    private const float Height = TileMetrics.OverlayPixelsPerUnit;
    private const float Radius = TileMetrics.CornerRadius * TileMetrics.OverlayPixelsPerUnit / TileMetrics.TilePixelsPerUnit;

    public const float ShadowSoftness = 6f;
    public const float ShadowOpacity = 0.55f;

    /// <summary>Black with a soft edge: alpha falls from <see cref="ShadowOpacity"/> inside to nothing about 20 pixels out.</summary>
    public Canvas PaintShadow() =>
        PaintSoft(Color.Black, distance => ShadowOpacity / (1f + MathF.Exp(1.8f * (distance + 2f) / ShadowSoftness)));

    /// <summary>A white outline hugging the tile with a short glow; clear over the tile itself, so it can be drawn on top and tinted.</summary>
    public Canvas PaintHighlightOutline() =>
        PaintSoft(Color.White, distance =>
            distance < 0f ? 0f
            : distance < 1f ? distance
            : distance < 4f ? 1f
            : 0.8f * MathF.Exp(-(distance - 4f) / 5f));

    /// <summary>A wide halo in the team's colour with a little light spilling onto the tile's edge.</summary>
    public Canvas PaintScoreGlow(Color color) =>
        PaintSoft(color, distance =>
            distance < 0f ? 0.45f * MathF.Exp(distance / 5f)
            : 0.9f * MathF.Exp(-distance / 13f));

    // Brings every falloff to exactly nothing before the sprite's border, so no cut edge shows.
    private static float EdgeFade(float distance)
    {
        const float start = TileMetrics.OverlayMargin * 0.55f, end = TileMetrics.OverlayMargin - 2f;
        float t = Math.Clamp((distance - start) / (end - start), 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    private static Canvas PaintSoft(Color color, Func<float, float> alphaAtDistance)
    {
        var canvas = new Canvas(TileMetrics.OverlaySpriteWidth, TileMetrics.OverlaySpriteHeight);
        canvas.FillShape(0f, 0f, canvas.Width, canvas.Height,
            (x, y) => SignedDistance.RoundedRect(x, y, Left, Top, Width, Height, Radius),
            (_, _, depth) => color.WithAlpha(Math.Clamp(alphaAtDistance(-depth) * EdgeFade(-depth), 0f, 1f)),
            soft: true);
        return canvas;
    }
}
