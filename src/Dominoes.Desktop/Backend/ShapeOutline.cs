/*
 * Writes each shape's corner points into a list the caller owns, clearing it first so that one
 * list can serve many shapes. Curves are cut into chords whose number ArcSteps derives from the
 * radius. With Y down, growing angles run clockwise, which keeps the arcs in the same winding as
 * the straight shapes.
 */
using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Backend;

/// <summary>The edges of the filled shapes as convex polygons, clockwise on screen, fine enough to look round.</summary>
internal static class ShapeOutline
{
    // The largest gap allowed between a true arc and its chords, in pixels.
    private const float ArcTolerance = 0.2f;

    public static void Rectangle(Rect rect, List<Vector2> points)
    {
        points.Clear();
        points.Add(new(rect.X, rect.Y));
        points.Add(new(rect.XMax, rect.Y));
        points.Add(new(rect.XMax, rect.YMax));
        points.Add(new(rect.X, rect.YMax));
    }

    public static void RoundedRectangle(Rect rect, float radius, List<Vector2> points)
    {
        // A 40 by 10 rectangle asked for radius 20 gets 5, so opposite corners meet without
        // crossing.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        points.Clear();
        int steps = ArcSteps(radius, MathF.PI / 2f);
        AddArc(points, new(rect.XMax - radius, rect.Y + radius), radius, -MathF.PI / 2f, steps);
        AddArc(points, new(rect.XMax - radius, rect.YMax - radius), radius, 0f, steps);
        AddArc(points, new(rect.X + radius, rect.YMax - radius), radius, MathF.PI / 2f, steps);
        AddArc(points, new(rect.X + radius, rect.Y + radius), radius, MathF.PI, steps);
    }

    public static void Circle(Vector2 center, float radius, List<Vector2> points)
    {
        points.Clear();
        // Radius 1 needs only 5 chords by tolerance and is raised to 8.
        int steps = Math.Max(8, ArcSteps(radius, 2f * MathF.PI));
        for (int i = 0; i < steps; i++)
        {
            float angle = i * 2f * MathF.PI / steps;
            points.Add(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    /// <summary>A line as a quad with square ends flush with its end points.</summary>
    public static void Line(Vector2 from, Vector2 to, float thickness, List<Vector2> points)
    {
        points.Clear();
        var along = to - from;
        // Too short to give a direction to normalise; the list stays empty.
        if (along.LengthSquared() < 1e-8f)
            return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness / 2f);
        points.Add(from - side);
        points.Add(to - side);
        points.Add(to + side);
        points.Add(from + side);
    }

    internal static int ArcSteps(float radius, float sweep)
    {
        // Keeps the division and the arccosine below within their valid range.
        if (radius <= ArcTolerance)
            return 1;
        // Radius 10 gives 2 * acos(0.98), about 0.40 radians, so a quarter turn takes 4 steps.
        float step = 2f * MathF.Acos(1f - ArcTolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(sweep / step), 1, 256);
    }

    private static void AddArc(List<Vector2> points, Vector2 center, float radius, float start, int steps)
    {
        // Both ends are included, giving steps + 1 points; the straight sides join neighbouring
        // arcs.
        for (int i = 0; i <= steps; i++)
        {
            float angle = start + i * (MathF.PI / 2f) / steps;
            points.Add(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }
}
