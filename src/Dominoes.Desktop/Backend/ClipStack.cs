using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Backend;

/// <summary>Nested clip rectangles; each one pushed is cut down to the one beneath it.</summary>
internal sealed class ClipStack
{
    private readonly Stack<Rect> _rects = new();

    public int Depth => _rects.Count;

    /// <summary>The rectangle drawing is limited to now, or null when nothing clips.</summary>
    public Rect? Current => _rects.Count > 0 ? _rects.Peek() : null;

    public Rect Push(Rect rect)
    {
        var clipped = _rects.Count > 0 ? _rects.Peek().Intersect(rect) : rect.Intersect(rect);
        _rects.Push(clipped);
        return clipped;
    }

    /// <summary>Removes the innermost clip; an unmatched pop is ignored rather than taking the frame down.</summary>
    public bool Pop() => _rects.TryPop(out _);

    public void Clear() => _rects.Clear();

    /// <summary>The whole pixels a scissor test must keep so that no part of <paramref name="rect"/> is cut.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(Rect rect)
    {
        int x0 = (int)MathF.Floor(rect.X), y0 = (int)MathF.Floor(rect.Y);
        int x1 = (int)MathF.Ceiling(rect.XMax), y1 = (int)MathF.Ceiling(rect.YMax);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
