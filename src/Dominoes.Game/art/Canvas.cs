using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// A small software raster: shapes with antialiased edges composited "over" into a premultiplied
/// float buffer, turned into a straight-alpha <see cref="Sprite"/> at the end. Coordinates are
/// pixels from the top-left corner; pixel (i, j) has its centre at (i + 0.5, j + 0.5).
/// </summary>
public sealed class Canvas
{
    private readonly float[] _premultiplied;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _premultiplied = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>An independent copy, so a shared base (the blank tile) is drawn once and stamped on.</summary>
    public Canvas Clone()
    {
        var copy = new Canvas(Width, Height);
        Array.Copy(_premultiplied, copy._premultiplied, _premultiplied.Length);
        return copy;
    }

    public void Clear(Color color)
    {
        for (int i = 0; i < Width * Height; i++)
            Store(i * 4, color, 1f, replace: true);
    }

    public void FillRect(float left, float top, float width, float height, Color color) =>
        FillRoundedRect(left, top, width, height, 0f, color);

    public void FillRoundedRect(float left, float top, float width, float height, float radius, Color color) =>
        FillRoundedRect(left, top, width, height, radius, (_, _, _) => color);

    public void FillRoundedRect(float left, float top, float width, float height, float radius, PixelPaint paint) =>
        FillShape(left - 1f, top - 1f, left + width + 1f, top + height + 1f,
            (x, y) => SignedDistance.RoundedRect(x, y, left, top, width, height, radius), paint);

    /// <summary>A band <paramref name="thickness"/> pixels wide centred on the rounded rectangle's outline.</summary>
    public void StrokeRoundedRect(float left, float top, float width, float height, float radius, float thickness, Color color)
    {
        float half = thickness / 2f;
        FillShape(left - half - 1f, top - half - 1f, left + width + half + 1f, top + height + half + 1f,
            (x, y) => MathF.Abs(SignedDistance.RoundedRect(x, y, left, top, width, height, radius)) - half,
            (_, _, _) => color);
    }

    public void FillCircle(float cx, float cy, float radius, Color color) =>
        FillCircle(cx, cy, radius, (_, _, _) => color);

    public void FillCircle(float cx, float cy, float radius, PixelPaint paint) =>
        FillShape(cx - radius - 1f, cy - radius - 1f, cx + radius + 1f, cy + radius + 1f,
            (x, y) => SignedDistance.Circle(x, y, cx, cy, radius), paint);

    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        float pad = thickness / 2f + 1f;
        FillShape(MathF.Min(x0, x1) - pad, MathF.Min(y0, y1) - pad, MathF.Max(x0, x1) + pad, MathF.Max(y0, y1) + pad,
            (x, y) => SignedDistance.Capsule(x, y, x0, y0, x1, y1, thickness), (_, _, _) => color);
    }

    /// <summary>
    /// Paints every pixel of the box whose signed distance is not far outside the shape. The paint
    /// sees the depth, so soft shapes (shadows, glows) can give colour outside the hard edge too:
    /// their alpha then carries the falloff and the edge coverage is not applied.
    /// </summary>
    public void FillShape(float minX, float minY, float maxX, float maxY, Func<float, float, float> distance, PixelPaint paint, bool soft = false)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(maxX)), y1 = Math.Min(Height, (int)MathF.Ceiling(maxY));
        for (int j = y0; j < y1; j++)
        {
            float y = j + 0.5f;
            for (int i = x0; i < x1; i++)
            {
                float x = i + 0.5f;
                float d = distance(x, y);
                float coverage = soft ? 1f : SignedDistance.Coverage(d);
                if (coverage <= 0f)
                    continue;
                Store((j * Width + i) * 4, paint(x, y, -d), coverage, replace: false);
            }
        }
    }

    /// <summary>Composites a sprite over the canvas, its top-left pixel at (<paramref name="left"/>, <paramref name="top"/>), unscaled.</summary>
    public void Blit(Sprite sprite, int left, int top)
    {
        for (int j = 0; j < sprite.Height; j++)
        {
            int y = top + j;
            if (y < 0 || y >= Height)
                continue;
            for (int i = 0; i < sprite.Width; i++)
            {
                int x = left + i;
                if (x < 0 || x >= Width)
                    continue;
                int s = (j * sprite.Width + i) * 4;
                var c = Color.FromBytes(sprite.Pixels[s], sprite.Pixels[s + 1], sprite.Pixels[s + 2], sprite.Pixels[s + 3]);
                Store((y * Width + x) * 4, c, 1f, replace: false);
            }
        }
    }

    /// <summary>The straight-alpha colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int p = (y * Width + x) * 4;
        float a = _premultiplied[p + 3];
        return a <= 0f ? Color.Clear
            : new Color(_premultiplied[p] / a, _premultiplied[p + 1] / a, _premultiplied[p + 2] / a, a);
    }

    /// <summary>
    /// The canvas as a sprite. Fully transparent pixels get <paramref name="matte"/> as their colour:
    /// the backend filters straight-alpha textures bilinearly, and black there would darken every
    /// antialiased edge with a fringe.
    /// </summary>
    public Sprite ToSprite(string name, Color matte)
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0; p < bytes.Length; p += 4)
        {
            float a = _premultiplied[p + 3];
            var c = a <= 1f / 512f
                ? matte.WithAlpha(0f)
                : new Color(_premultiplied[p] / a, _premultiplied[p + 1] / a, _premultiplied[p + 2] / a, a);
            bytes[p] = c.RByte;
            bytes[p + 1] = c.GByte;
            bytes[p + 2] = c.BByte;
            bytes[p + 3] = c.AByte;
        }
        return new Sprite(name, Width, Height, bytes);
    }

    private void Store(int p, Color color, float coverage, bool replace)
    {
        float a = Math.Clamp(color.A * coverage, 0f, 1f);
        float r = color.R * a, g = color.G * a, b = color.B * a;
        if (replace)
        {
            _premultiplied[p] = r;
            _premultiplied[p + 1] = g;
            _premultiplied[p + 2] = b;
            _premultiplied[p + 3] = a;
            return;
        }
        float keep = 1f - a;
        _premultiplied[p] = r + _premultiplied[p] * keep;
        _premultiplied[p + 1] = g + _premultiplied[p + 1] * keep;
        _premultiplied[p + 2] = b + _premultiplied[p + 2] * keep;
        _premultiplied[p + 3] = a + _premultiplied[p + 3] * keep;
    }
}
