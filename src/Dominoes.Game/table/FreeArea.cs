using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Table;

/// <summary>
/// The part of the window clear of every cover in which a board of a given shape shows largest. Every largest clear
/// rectangle has its sides on the window's edges or on covers' edges, so only those lines are tried.
/// </summary>
public static class FreeArea
{
    /// <summary>
    /// The clear rectangle (screen pixels, Y down) and the pixels per board unit at which the board fits it, at most
    /// <paramref name="maxScale"/>. Among rectangles that show the board equally large, the one that lets it lie
    /// nearest the window's middle wins, then the roomiest, so a short line sits in the open middle of the table rather
    /// than in a gap between two panels, and a long one as near the middle as the covers let it.
    /// </summary>
    public static (Rect Area, float Scale) Largest(Vector2 screen, IReadOnlyList<Rect> covers, Vector2 board, float maxScale)
    {
        var clipped = new List<Rect>(covers.Count);
        foreach (var c in covers)
        {
            var r = c.Intersect(new Rect(0f, 0f, screen.X, screen.Y));
            if (r.Width > 0f && r.Height > 0f) clipped.Add(r);
        }
        var edges = new SortedSet<float> { 0f, screen.X };
        foreach (var c in clipped) { edges.Add(c.X); edges.Add(c.XMax); }
        var xs = edges.ToList();
        var board2 = Vector2.Max(board, new Vector2(1e-3f));
        var best = (Area: new Rect(0f, 0f, 0f, 0f), Scale: 0f);
        float bestRoom = -1f, bestDistance = float.MaxValue;
        var middle = screen / 2f;
        var spans = new List<(float From, float To)>();
        for (int i = 0; i < xs.Count; i++)
        {
            for (int j = i + 1; j < xs.Count; j++)
            {
                float x1 = xs[i], x2 = xs[j];
                if (x2 - x1 < 1f) continue;
                spans.Clear();
                foreach (var c in clipped)
                    if (c.X < x2 && c.XMax > x1) spans.Add((c.Y, c.YMax));
                spans.Sort();
                float y = 0f;
                foreach (var (from, to) in spans)
                {
                    Consider(new Rect(x1, y, x2 - x1, from - y));
                    y = MathF.Max(y, to);
                }
                Consider(new Rect(x1, y, x2 - x1, screen.Y - y));
            }
        }
        return best;

        void Consider(Rect area)
        {
            if (area.Height < 1f) return;
            float scale = MathF.Min(MathF.Min(area.Width / board2.X, area.Height / board2.Y), maxScale);
            float room = area.Width * area.Height;
            float distance = Vector2.Distance(Place(area, board2 * scale, middle).Center, middle);
            // A hair's difference in scale or in place is no reason to move the board to another part of the window.
            bool larger = scale > best.Scale * 1.002f;
            bool asLarge = scale >= best.Scale * 0.998f;
            bool nearer = distance < bestDistance - 1f;
            bool asNear = distance <= bestDistance + 1f;
            if (larger || (asLarge && (nearer || (asNear && room > bestRoom))))
            {
                best = (area, scale);
                bestRoom = room;
                bestDistance = distance;
            }
        }
    }

    /// <summary>Where a board of this size in pixels lies inside the area: as near the target point as the area lets it.</summary>
    public static Rect Place(Rect area, Vector2 size, Vector2 target)
    {
        float x = Axis(area.X, area.Width, size.X, target.X), y = Axis(area.Y, area.Height, size.Y, target.Y);
        return new Rect(x - size.X / 2f, y - size.Y / 2f, size.X, size.Y);
    }

    // The centre along one axis: the target, held far enough inside the area for the board; the area's middle when
    // the board fills it.
    private static float Axis(float from, float length, float size, float target)
    {
        float low = from + size / 2f, high = from + length - size / 2f;
        return low >= high ? from + length / 2f : Math.Clamp(target, low, high);
    }
}
