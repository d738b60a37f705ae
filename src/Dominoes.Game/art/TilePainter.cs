using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Draws the tile itself: the blank ivory body with its divider, the pips, whole faces and the
/// face-down back, all at <see cref="TileMetrics.TilePixelsPerUnit"/> and upright (face 0 on top).
/// </summary>
public sealed class TilePainter
{
    private const float Left = TileMetrics.TilePadding;
    private const float Top = TileMetrics.TilePadding;
    private const float CentreX = Left + TileMetrics.BodyWidth / 2f;
    private const float CentreY = Top + TileMetrics.BodyHeight / 2f;
    private const float DividerInset = 22f;
    private const float DividerThickness = 4.5f;
    private const float PinRadius = 9f;

    private static readonly BevelPaint IvoryBevel =
        new(ArtPalette.TileRim, ArtPalette.IvoryShade, ArtPalette.IvoryHighlight, ArtPalette.Ivory);

    private static readonly BevelPaint BackBevel =
        new(ArtPalette.BackRim, ArtPalette.BackShade, ArtPalette.BackHighlight, ArtPalette.Back);

    /// <summary>The blank tile: body, divider and centre pin, without pips.</summary>
    public Canvas PaintBody()
    {
        var canvas = NewTileCanvas();
        canvas.FillRoundedRect(Left, Top, TileMetrics.BodyWidth, TileMetrics.BodyHeight, TileMetrics.CornerRadius, IvoryBevel.AsPaint());
        float x0 = Left + DividerInset, x1 = Left + TileMetrics.BodyWidth - DividerInset;
        canvas.DrawLine(x0, CentreY + 2.5f, x1, CentreY + 2.5f, 1.6f, ArtPalette.IvoryHighlight);
        canvas.DrawLine(x0, CentreY, x1, CentreY, DividerThickness, ArtPalette.Divider);
        PaintPin(canvas, CentreX, CentreY);
        return canvas;
    }

    /// <summary>Stamps the pips of <paramref name="value"/> on face 0 (upper half) or face 1 (lower half).</summary>
    public void PaintPips(Canvas canvas, int faceIndex, int value)
    {
        float faceCentreY = faceIndex == 0 ? Top + TileMetrics.HalfSide / 2f : Top + TileMetrics.HalfSide * 1.5f;
        float halfFace = TileMetrics.HalfSide / 2f;
        foreach (var slot in PipLayout.SlotsFor(value))
        {
            var offset = PipLayout.Offset(slot);
            PaintPip(canvas, CentreX + offset.X * halfFace, faceCentreY - offset.Y * halfFace);
        }
    }

    public Canvas PaintFace(Canvas body, int a, int b)
    {
        var canvas = body.Clone();
        PaintPips(canvas, 0, a);
        PaintPips(canvas, 1, b);
        return canvas;
    }

    /// <summary>One pip alone, centred in a <see cref="TileMetrics.PipSpriteSize"/> square.</summary>
    public Canvas PaintSinglePip()
    {
        var canvas = new Canvas(TileMetrics.PipSpriteSize, TileMetrics.PipSpriteSize);
        PaintPip(canvas, TileMetrics.PipSpriteSize / 2f, TileMetrics.PipSpriteSize / 2f);
        return canvas;
    }

    public Canvas PaintBack()
    {
        var canvas = NewTileCanvas();
        canvas.FillRoundedRect(Left, Top, TileMetrics.BodyWidth, TileMetrics.BodyHeight, TileMetrics.CornerRadius, BackBevel.AsPaint());
        var brass = ArtPalette.Brass.WithAlpha(0.8f);
        const float inset = 18f;
        canvas.StrokeRoundedRect(Left + inset, Top + inset, TileMetrics.BodyWidth - 2 * inset, TileMetrics.BodyHeight - 2 * inset,
            TileMetrics.CornerRadius - inset / 2f, 2.5f, brass);
        canvas.StrokeRoundedRect(Left + inset + 7f, Top + inset + 7f, TileMetrics.BodyWidth - 2 * inset - 14f, TileMetrics.BodyHeight - 2 * inset - 14f,
            TileMetrics.CornerRadius - inset / 2f - 4f, 1.2f, brass.WithAlpha(0.45f));
        PaintEmblem(canvas, brass);
        return canvas;
    }

    private static Canvas NewTileCanvas() => new(TileMetrics.TileSpriteWidth, TileMetrics.TileSpriteHeight);

    private static void PaintEmblem(Canvas canvas, Color brass)
    {
        const float ring = 46f;
        canvas.StrokeRoundedRect(CentreX - ring, CentreY - ring, 2 * ring, 2 * ring, ring, 3f, brass);
        // A diamond of four dots around a fifth: the five of a die, turned on its corner.
        const float step = 20f;
        canvas.FillCircle(CentreX, CentreY, 8f, brass);
        canvas.FillCircle(CentreX, CentreY - step, 6f, brass);
        canvas.FillCircle(CentreX, CentreY + step, 6f, brass);
        canvas.FillCircle(CentreX - step, CentreY, 6f, brass);
        canvas.FillCircle(CentreX + step, CentreY, 6f, brass);
        float end = ring + 14f;
        float span = TileMetrics.BodyHeight / 2f - 60f;
        canvas.DrawLine(CentreX, CentreY - end, CentreX, CentreY - span, 2f, brass.WithAlpha(0.6f));
        canvas.DrawLine(CentreX, CentreY + end, CentreX, CentreY + span, 2f, brass.WithAlpha(0.6f));
    }

    private static void PaintPip(Canvas canvas, float cx, float cy)
    {
        // A drilled pip: the cut edge catches a little light, the hole itself is nearly black.
        canvas.FillCircle(cx, cy, TileMetrics.PipRadius, (_, _, depth) =>
            depth < 1f ? ArtPalette.PipRim
            : depth < 3.5f ? Color.Lerp(ArtPalette.PipRim, ArtPalette.Pip, (depth - 1f) / 2.5f)
            : ArtPalette.Pip);
    }

    private static void PaintPin(Canvas canvas, float cx, float cy)
    {
        canvas.FillCircle(cx, cy, PinRadius, (x, y, depth) =>
        {
            if (depth < 1.5f)
                return ArtPalette.BrassDark;
            // Lit from the upper left; the pin is tiny, so its turning with the tile does not show.
            float lit = Math.Clamp(1f - ((x - cx + 3f) * (x - cx + 3f) + (y - cy + 3f) * (y - cy + 3f)) / (PinRadius * PinRadius), 0f, 1f);
            return Color.Lerp(ArtPalette.Brass, ArtPalette.BrassLight, lit * lit);
        });
    }
}
