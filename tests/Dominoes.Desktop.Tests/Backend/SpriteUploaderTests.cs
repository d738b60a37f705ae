/*
 * Checks two steps on plain pixel arrays of four bytes a pixel: Premultiply scales colour by
 * alpha, and Pad adds a transparent border.
 */
using Dominoes.Desktop.Backend;

namespace Dominoes.Desktop.Tests.Backend;

public sealed class SpriteUploaderTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 128, 100, 50, 25)]
    [InlineData(255, 255, 255, 0, 0, 0, 0)] // invisible texels carry no colour into mipmaps or filtering
    public void Premultiply_ScalesColourByAlpha(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        // At alpha 128, 200 * 128 / 255 is about 100.4 and gives 100; alpha itself is unchanged.
        Assert.Equal(new[] { pr, pg, pb, a }, SpriteUploader.Premultiply([r, g, b, a]));
    }

    [Fact]
    public void Pad_SurroundsTheImageWithTransparentTexels()
    {
        const int p = SpriteUploader.Padding;
        byte[] image = [1, 2, 3, 4, 5, 6, 7, 8]; // two pixels side by side

        byte[] padded = SpriteUploader.Pad(image, 2, 1);

        int width = 2 + 2 * p;
        Assert.Equal(width * (1 + 2 * p) * 4, padded.Length);
        // Skips p full rows, then p pixels of the next row.
        int first = (p * width + p) * 4;
        Assert.Equal(image, padded[first..(first + 8)]);
        // The image bytes 1 to 8 add up to 36, so a non-zero border byte would raise the sum.
        Assert.Equal(36, padded.Sum(v => v)); // nothing else but zeros
    }
}
