/*
 * Checks the painted felt for repeatable seeds, seamless tiling, opacity, brightness and tint. The
 * tests measure one shared white cloth painted with the default seed, reading its red byte as the
 * brightness. Seams are found by comparing the average step across the wrap-around edge with steps
 * inside the texture.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class FeltPainterTests
{
    /// <summary>
    /// Painted once for the class and shared, so tests may read its pixels but must not change
    /// them.
    /// </summary>
    private static readonly Sprite Neutral = new FeltPainter().Paint(Color.White).ToSprite("felt", Color.White);

    [Fact]
    public void SameSeed_GivesTheSameCloth_AnotherSeedAnother()
    {
        var painter = new FeltPainter();
        Assert.Equal(Neutral.Pixels, painter.Paint(Color.White).ToSprite("a", Color.White).Pixels);
        Assert.NotEqual(Neutral.Pixels, painter.Paint(Color.White, seed: 7).ToSprite("b", Color.White).Pixels);
    }

    [Fact]
    public void Cloth_TilesWithoutASeam()
    {
        // The step from the last column to the first (and last row to first) must be no bigger
        // than the step between neighbouring columns inside the texture.
        double inside = (ColumnStep(100, 101) + ColumnStep(300, 301)) / 2;
        // When the texture repeats, the last column lies beside column 0, so this pair is a real
        // neighbour step. The factor 1.5 leaves room for normal variation between pairs.
        Assert.InRange(ColumnStep(FeltPainter.Size - 1, 0), 0, inside * 1.5);
        double insideRows = (RowStep(100, 101) + RowStep(300, 301)) / 2;
        Assert.InRange(RowStep(FeltPainter.Size - 1, 0), 0, insideRows * 1.5);
    }

    [Fact]
    public void Cloth_IsOpaqueWithSlightVariation_AndTakesTheTint()
    {
        var lum = Enumerable.Range(0, Neutral.Width * Neutral.Height).Select(i => Neutral.Pixels[i * 4] / 255.0).ToList();
        Assert.All(Enumerable.Range(0, Neutral.Width * Neutral.Height), i => Assert.Equal(255, Neutral.Pixels[i * 4 + 3]));
        Assert.InRange(lum.Average(), 0.8, 0.92);
        Assert.InRange(lum.Max() - lum.Min(), 0.08, 0.4);

        var green = new FeltPainter().Paint(ArtPalette.FeltGreen).ToSprite("g", ArtPalette.FeltGreen);
        var c = SpritePixels.At(green, 200, 200);
        Assert.True(c.G > c.R && c.G > c.B, $"tinted felt should be green, is {c}");
    }

    /// <summary>
    /// Pixels run row by row with four bytes each, so (y * Size + x) * 4 is the red byte of a
    /// pixel.
    /// </summary>
    private static double ColumnStep(int x0, int x1) =>
        Enumerable.Range(0, FeltPainter.Size).Average(y => Math.Abs(Neutral.Pixels[(y * FeltPainter.Size + x0) * 4] - Neutral.Pixels[(y * FeltPainter.Size + x1) * 4]));

    private static double RowStep(int y0, int y1) =>
        Enumerable.Range(0, FeltPainter.Size).Average(x => Math.Abs(Neutral.Pixels[(y0 * FeltPainter.Size + x) * 4] - Neutral.Pixels[(y1 * FeltPainter.Size + x) * 4]));
}
