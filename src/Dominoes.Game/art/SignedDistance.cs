namespace Dominoes.Game.Art;

/// <summary>
/// Signed distances in pixels (negative inside) of the shapes the art is built from. Coverage
/// is taken from these rather than from supersampling: one evaluation per pixel gives an exact
/// one-pixel antialiased edge at any size.
/// </summary>
public static class SignedDistance
{
    public static float Circle(float x, float y, float cx, float cy, float radius)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }

    /// <summary>Rounded rectangle given by its top-left corner and size; the radius is clamped to half the shorter side.</summary>
    public static float RoundedRect(float x, float y, float left, float top, float width, float height, float radius)
    {
        float halfW = width / 2f, halfH = height / 2f;
        radius = Math.Clamp(radius, 0f, MathF.Min(halfW, halfH));
        float qx = MathF.Abs(x - (left + halfW)) - (halfW - radius);
        float qy = MathF.Abs(y - (top + halfH)) - (halfH - radius);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>A line segment with round caps, <paramref name="thickness"/> pixels wide.</summary>
    public static float Capsule(float x, float y, float x0, float y0, float x1, float y1, float thickness)
    {
        float px = x - x0, py = y - y0, bx = x1 - x0, by = y1 - y0;
        float lengthSquared = bx * bx + by * by;
        float t = lengthSquared > 0f ? Math.Clamp((px * bx + py * by) / lengthSquared, 0f, 1f) : 0f;
        float dx = px - bx * t, dy = py - by * t;
        return MathF.Sqrt(dx * dx + dy * dy) - thickness / 2f;
    }

    /// <summary>Fraction of a pixel covered by a shape whose edge is <paramref name="distance"/> pixels from the pixel centre.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
