using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// The table cloth: a square texture that tiles seamlessly, mottled by noise and crossed by
/// short fibres. Painted from a seed, so the same seed always gives the same cloth.
/// </summary>
public sealed class FeltPainter
{
    public const int Size = 512;
    public const ulong DefaultSeed = 0x5EEDF17;
    private const int FibreCount = 9000;

    /// <summary>Felt in <paramref name="tint"/>; white gives a neutral cloth for tinting at draw time.</summary>
    public Canvas Paint(Color tint, ulong seed = DefaultSeed)
    {
        var random = new SeededRandom(seed);
        var mottle = new TileableNoise(random, baseCells: 4, octaves: 4);
        var grain = new TileableNoise(random, baseCells: 64, octaves: 2);
        var canvas = new Canvas(Size, Size);
        canvas.FillShape(0f, 0f, Size, Size, (_, _) => -1f, (x, y, _) =>
        {
            float u = x / Size, v = y / Size;
            float light = 0.86f + 0.07f * mottle.At(u, v) + 0.05f * grain.At(u, v);
            return new Color(tint.R * light, tint.G * light, tint.B * light);
        }, soft: true);
        PaintFibres(canvas, random);
        return canvas;
    }

    private static void PaintFibres(Canvas canvas, SeededRandom random)
    {
        for (int i = 0; i < FibreCount; i++)
        {
            float x = random.Range(0f, Size), y = random.Range(0f, Size);
            float angle = random.Range(0f, MathF.Tau), length = random.Range(4f, 14f);
            float thickness = random.Range(0.7f, 1.3f);
            bool light = random.NextFloat() < 0.55f;
            var color = (light ? Color.White : Color.Black).WithAlpha(random.Range(0.02f, light ? 0.055f : 0.06f));
            float dx = MathF.Cos(angle) * length / 2f, dy = MathF.Sin(angle) * length / 2f;
            // Drawn once for each neighbouring copy of the tile, so fibres crossing an edge continue on the other side.
            for (int ox = -Size; ox <= Size; ox += Size)
                for (int oy = -Size; oy <= Size; oy += Size)
                    canvas.DrawLine(x - dx + ox, y - dy + oy, x + dx + ox, y + dy + oy, thickness, color);
        }
    }
}
