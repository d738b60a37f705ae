using System.Numerics;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// Splits a convex outline into a solid core and a one-pixel band that fades out across the true edge:
/// antialiasing that works with or without multisampling (Xvfb and some drivers offer none).
/// </summary>
internal static class FeatherRing
{
    public const float Width = 1f;

    /// <summary>Fills <paramref name="inner"/> and <paramref name="outer"/> with the outline moved half a pixel in and out.</summary>
    public static void Build(IReadOnlyList<Vector2> outline, List<Vector2> inner, List<Vector2> outer)
    {
        inner.Clear();
        outer.Clear();
        int count = outline.Count;
        for (int i = 0; i < count; i++)
        {
            var previous = outline[(i + count - 1) % count];
            var point = outline[i];
            var next = outline[(i + 1) % count];
            var offset = MiterOffset(previous, point, next) * (Width / 2f);
            inner.Add(point - offset);
            outer.Add(point + offset);
        }
    }

    // The outward direction at a corner, lengthened so both adjoining edges move by exactly one unit;
    // capped so that a sharp corner does not throw a spike.
    private static Vector2 MiterOffset(Vector2 previous, Vector2 point, Vector2 next)
    {
        var a = OutwardNormal(previous, point);
        var b = OutwardNormal(point, next);
        if (a == Vector2.Zero)
            return b;
        if (b == Vector2.Zero)
            return a;
        var sum = a + b;
        if (sum.LengthSquared() < 1e-6f)
            return a;
        var miter = Vector2.Normalize(sum);
        float cos = MathF.Max(Vector2.Dot(miter, a), 0.25f);
        return miter / cos;
    }

    // Outlines run clockwise on screen (Y down), so the outside lies to the left of the direction of travel.
    private static Vector2 OutwardNormal(Vector2 from, Vector2 to)
    {
        var edge = to - from;
        float length = edge.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) / length;
    }
}
