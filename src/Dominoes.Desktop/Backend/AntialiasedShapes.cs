using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dominoes.Desktop.Backend;

/// <summary>Emits convex outlines to raylib's batch as a solid core plus a fading one-pixel rim.</summary>
internal sealed class AntialiasedShapes
{
    private readonly List<Vector2> _inner = [];
    private readonly List<Vector2> _outer = [];

    public void Fill(IReadOnlyList<Vector2> outline, RlColor color)
    {
        int count = outline.Count;
        if (count < 3 || color.A == 0)
            return;
        FeatherRing.Build(outline, _inner, _outer);
        var clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(9 * count);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 1; i + 1 < count; i++)
            Triangle(_inner[0], color, _inner[i], color, _inner[i + 1], color);
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            Triangle(_inner[i], color, _outer[i], clear, _outer[j], clear);
            Triangle(_inner[i], color, _outer[j], clear, _inner[j], color);
        }
        Rlgl.End();
    }

    // raylib culls back faces, so every triangle is sent counter-clockwise as seen on screen; the
    // outlines run clockwise, hence the reversed order.
    private static void Triangle(Vector2 a, RlColor ca, Vector2 b, RlColor cb, Vector2 c, RlColor cc)
    {
        Vertex(a, ca);
        Vertex(c, cc);
        Vertex(b, cb);
    }

    private static void Vertex(Vector2 point, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
