/*
 * Computes a domino face pixel by pixel, without a renderer. CreateTile measures each pixel
 * centre's distance to the outline, the divider and the pips from PipCentres, and Coverage turns
 * those distances into smooth alpha and ink.
 */
using Dominoes.Engine;

namespace Dominoes.Desktop.Demo;

/// <summary>A domino face drawn into pixels, to show sprites uploaded from code.</summary>
internal static class DemoSprites
{
    public static Sprite CreateTile(int top, int bottom)
    {
        const int width = 128, height = 256, radius = 18;
        var pixels = new byte[width * height * 4];
        // Made an array because PipInk walks it for every pixel.
        var pips = PipCentres(top, 0f).Concat(PipCentres(bottom, 128f)).ToArray();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float edge = Coverage(RoundedBoxDistance(px, py, width, height, radius));
                // The larger ink wins instead of a sum, keeping it within 0 to 1. The divider
                // fills rows 126 to 129.
                float ink = Math.Max(Coverage(MathF.Abs(py - 128f) - 2f), PipInk(px, py, pips));
                int i = (y * width + x) * 4;
                // Runs from 250 for blank to 20 for full ink, so the cast cannot overflow. Edge
                // coverage goes into alpha alone, since SpriteUploader.Upload premultiplies later.
                byte shade = (byte)(250 - 230 * ink);
                pixels[i] = shade;
                pixels[i + 1] = shade;
                pixels[i + 2] = (byte)Math.Min(255, shade + 5);
                pixels[i + 3] = (byte)(255 * edge);
            }
        }
        return new Sprite($"demo-tile-{top}-{bottom}", width, height, pixels);
    }

    // Distance outside (positive) or inside (negative) a rounded box, for antialiased edges.
    private static float RoundedBoxDistance(float x, float y, int width, int height, float radius)
    {
        // Folds all four corners into one, measured from the corner circle's centre: pixel (0, 0)
        // gives 17.5 both ways, about 6.75 outside.
        float qx = MathF.Abs(x - width / 2f) - (width / 2f - radius);
        float qy = MathF.Abs(y - height / 2f) - (height / 2f - radius);
        float outside = MathF.Sqrt(MathF.Pow(MathF.Max(qx, 0f), 2) + MathF.Pow(MathF.Max(qy, 0f), 2));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>
    /// Half covered exactly on the edge, fading over one pixel.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float PipInk(float x, float y, (float X, float Y)[] pips)
    {
        float ink = 0f;
        foreach (var (cx, cy) in pips)
            ink = Math.Max(ink, Coverage(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - 11f));
        return ink;
    }

    /// <summary>
    /// Each half is 128 square; values outside 1 to 6 yield no pips, which makes 0 a blank.
    /// </summary>
    private static IEnumerable<(float X, float Y)> PipCentres(int value, float offsetY)
    {
        float l = 34f, c = 64f, r = 94f, t = offsetY + 34f, m = offsetY + 64f, b = offsetY + 94f;
        return value switch
        {
            1 => [(c, m)],
            2 => [(l, t), (r, b)],
            3 => [(l, t), (c, m), (r, b)],
            4 => [(l, t), (r, t), (l, b), (r, b)],
            5 => [(l, t), (r, t), (c, m), (l, b), (r, b)],
            6 => [(l, t), (r, t), (l, m), (r, m), (l, b), (r, b)],
            _ => [],
        };
    }
}
