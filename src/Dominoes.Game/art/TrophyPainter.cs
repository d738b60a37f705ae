using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// The celebration pictures of the game result: a cup (polished gold for a win, dull pewter for a loss), a
/// firework rocket and the soft spark its burst is made of. Metal is shaded across its width so it reads round.
/// </summary>
public sealed class TrophyPainter
{
    public const int CupWidth = 256;
    public const int CupHeight = 288;
    public const int RocketWidth = 64;
    public const int RocketHeight = 160;
    public const int SparkSize = 32;

    private const float Mid = CupWidth / 2f;

    public static readonly Color Gold = new(0.93f, 0.72f, 0.22f);
    public static readonly Color GoldDark = new(0.55f, 0.36f, 0.06f);
    public static readonly Color GoldLight = new(1f, 0.95f, 0.70f);
    public static readonly Color Pewter = new(0.62f, 0.66f, 0.70f);
    public static readonly Color PewterDark = new(0.33f, 0.36f, 0.40f);
    public static readonly Color PewterLight = new(0.86f, 0.89f, 0.92f);
    private static readonly Color Plinth = new(0.20f, 0.14f, 0.10f);
    private static readonly Color PlinthLight = new(0.38f, 0.27f, 0.18f);

    public Canvas PaintCup(bool won)
    {
        var (metal, dark, light) = won ? (Gold, GoldDark, GoldLight) : (Pewter, PewterDark, PewterLight);
        var canvas = new Canvas(CupWidth, CupHeight);
        PixelPaint shaded = (x, _, _) => Shade(x, metal, dark, light);
        // Handles first, so the bowl covers their inner ends.
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = Mid + side * 92f;
            canvas.FillShape(cx - 40f, 40f, cx + 40f, 130f,
                (x, y) => MathF.Abs(SignedDistance.Circle(x, y, cx, 84f, 30f)) - 7f, shaded);
        }
        canvas.FillShape(Mid - 100f, 28f, Mid + 100f, 160f, Bowl, shaded);
        canvas.FillRoundedRect(Mid - 96f, 26f, 192f, 18f, 9f, (x, _, _) => Shade(x, light, metal, Color.White));
        canvas.FillRoundedRect(Mid - 12f, 150f, 24f, 54f, 6f, shaded);
        canvas.FillCircle(Mid, 176f, 17f, shaded);
        canvas.FillRoundedRect(Mid - 58f, 200f, 116f, 26f, 8f, shaded);
        canvas.FillRoundedRect(Mid - 76f, 226f, 152f, 44f, 10f, (x, _, _) => Shade(x, PlinthLight, Plinth, PlinthLight));
        canvas.FillRoundedRect(Mid - 36f, 238f, 72f, 20f, 4f, (x, _, _) => Shade(x, metal, dark, light));
        // A highlight down the bowl's left side.
        canvas.DrawLine(Mid - 52f, 56f, Mid - 38f, 128f, 10f, light.WithAlpha(won ? 0.75f : 0.45f));
        if (won) PaintStar(canvas, Mid + 8f, 94f, 26f, light);
        return canvas;
    }

    public Canvas PaintRocket()
    {
        var canvas = new Canvas(RocketWidth, RocketHeight);
        var red = new Color(0.86f, 0.20f, 0.18f);
        var redDark = new Color(0.50f, 0.08f, 0.08f);
        var white = new Color(0.97f, 0.95f, 0.90f);
        float c = RocketWidth / 2f;
        // Fins, body, nose, window.
        canvas.FillShape(4f, 96f, 60f, 150f, (x, y) => MathF.Max(MathF.Abs(x - c) - (8f + (y - 96f) * 0.45f), MathF.Max(100f - y, y - 146f)),
            (x, _, _) => Shade(x * 4f, red, redDark, red));
        canvas.FillRoundedRect(c - 14f, 40f, 28f, 100f, 12f, (x, _, _) => Shade((x - c) * 6f + Mid, white, new Color(0.70f, 0.68f, 0.64f), Color.White));
        canvas.FillShape(c - 16f, 6f, c + 16f, 52f, (x, y) => MathF.Max(MathF.Abs(x - c) - (y - 8f) * 0.32f, MathF.Max(8f - y, y - 50f)),
            (x, _, _) => Shade((x - c) * 6f + Mid, red, redDark, new Color(1f, 0.5f, 0.45f)));
        canvas.FillCircle(c, 74f, 8f, new Color(0.12f, 0.22f, 0.38f));
        canvas.FillCircle(c - 2f, 72f, 3f, new Color(0.6f, 0.8f, 1f));
        canvas.FillShape(c - 12f, 138f, c + 12f, 160f, (x, y) => MathF.Max(MathF.Abs(x - c) - (160f - y) * 0.45f, 140f - y),
            (_, _, _) => new Color(1f, 0.78f, 0.25f));
        return canvas;
    }

    /// <summary>A white dot fading to nothing at its edge: tinted, many of them make a burst.</summary>
    public Canvas PaintSpark()
    {
        var canvas = new Canvas(SparkSize, SparkSize);
        float r = SparkSize / 2f;
        canvas.FillShape(0f, 0f, SparkSize, SparkSize, (x, y) => SignedDistance.Circle(x, y, r, r, r),
            (x, y, depth) => Color.White.WithAlpha(MathF.Pow(Math.Clamp(depth / r, 0f, 1f), 0.8f)), soft: true);
        return canvas;
    }

    // The bowl narrows towards its foot like a tulip.
    private static float Bowl(float x, float y)
    {
        float t = Math.Clamp((y - 36f) / 118f, 0f, 1f);
        float halfWidth = 90f - 66f * t * t;
        return MathF.Max(MathF.Abs(x - Mid) - halfWidth, MathF.Max(36f - y, y - 156f));
    }

    private static void PaintStar(Canvas canvas, float cx, float cy, float radius, Color color)
    {
        canvas.FillShape(cx - radius - 2f, cy - radius - 2f, cx + radius + 2f, cy + radius + 2f,
            (x, y) => StarDistance(x - cx, y - cy, radius), (_, _, _) => color.WithAlpha(0.9f));
    }

    // Not an exact distance, but its gradient is close to 1 at the edge, which is all the antialiasing needs.
    private static float StarDistance(float x, float y, float radius)
    {
        float angle = MathF.Atan2(x, -y);
        float sector = MathF.PI * 2f / 5f;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        float edge = radius * (0.45f + 0.55f * a * a);
        return MathF.Sqrt(x * x + y * y) - edge;
    }

    // Light a little left of the middle, dark at both edges: a round surface lit from the front left.
    private static Color Shade(float x, Color metal, Color dark, Color light)
    {
        float t = (x - (Mid - 30f)) / 110f;
        float a = MathF.Abs(t);
        return a < 0.25f ? Color.Lerp(light, metal, a / 0.25f) : Color.Lerp(metal, dark, Math.Clamp((a - 0.25f) / 0.75f, 0f, 1f));
    }
}
