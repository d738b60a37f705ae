using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Shading of a tile body by the distance to its edge: a dark rim, a shaded slope, a bright
/// ridge, then the flat top. It depends on depth only, never on direction, so the light looks
/// the same however the tile is turned on the table.
/// </summary>
public sealed class BevelPaint(Color rim, Color shade, Color highlight, Color top)
{
    public const float RimWidth = 2.5f;
    public const float RidgeDepth = 7f;
    public const float FlatDepth = 20f;

    public Color At(float depth)
    {
        if (depth < RimWidth)
            return Color.Lerp(rim, shade, Smooth(depth / RimWidth));
        if (depth < RidgeDepth)
            return Color.Lerp(shade, highlight, Smooth((depth - RimWidth) / (RidgeDepth - RimWidth)));
        if (depth < FlatDepth)
            return Color.Lerp(highlight, top, Smooth((depth - RidgeDepth) / (FlatDepth - RidgeDepth)));
        return top;
    }

    public PixelPaint AsPaint() => (_, _, depth) => At(depth);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
