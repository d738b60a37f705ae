using System.Text.Json;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Tests.Table;

/// <summary>One line of the layout report, read back, and what is wrong with it.</summary>
internal sealed record LayoutLine(int Frame, float Width, float Height, bool Moving, List<Rect> Tiles, List<(string Kind, Rect Rect)> Covers)
{
    public static LayoutLine Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var window = root.GetProperty("window");
        var covers = new List<(string, Rect)>();
        foreach (var kind in root.GetProperty("covers").EnumerateObject())
            covers.AddRange(Rects(kind.Value).Select(r => (kind.Name, r)));
        return new LayoutLine(root.GetProperty("frame").GetInt32(), window[0].GetSingle(), window[1].GetSingle(),
            root.GetProperty("moving").GetBoolean(), Rects(root.GetProperty("tiles")), covers);
    }

    private static List<Rect> Rects(JsonElement array) =>
        array.EnumerateArray().Select(r => new Rect(r[0].GetSingle(), r[1].GetSingle(), r[2].GetSingle(), r[3].GetSingle())).ToList();

    /// <summary>Every tile that crosses a cover or leaves the window, and every two covers drawn on each other.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var tile in Tiles)
        {
            if (tile.X < -0.5f || tile.Y < -0.5f || tile.XMax > Width + 0.5f || tile.YMax > Height + 0.5f)
                yield return $"frame {Frame}: tile {tile} leaves the {Width}x{Height} window";
            foreach (var (kind, cover) in Covers)
                if (Overlap(tile, cover)) yield return $"frame {Frame}: tile {tile} lies under the {kind} piece {cover}";
        }
        for (int i = 0; i < Covers.Count; i++)
            for (int j = i + 1; j < Covers.Count; j++)
                if (Overlap(Covers[i].Rect, Covers[j].Rect))
                    yield return $"frame {Frame}: the {Covers[i].Kind} piece {Covers[i].Rect} is drawn on the {Covers[j].Kind} piece {Covers[j].Rect}";
    }

    /// <summary>The median short side of the tiles, as a share of the window's height.</summary>
    public float MedianShortSide()
    {
        var sides = Tiles.Select(t => MathF.Min(t.Width, t.Height)).Order().ToList();
        return sides[sides.Count / 2] / Height;
    }

    // Touching edges (rounded to a tenth of a pixel) do not count.
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
