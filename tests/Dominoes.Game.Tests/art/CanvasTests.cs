/*
 * Checks the software canvas by painting simple shapes and reading single pixels back. The tests
 * cover partial coverage at edges, blending, the bytes handed to a sprite and the independence of
 * a clone.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class CanvasTests
{
    [Fact]
    public void Circle_IsSolidInside_ClearOutside_PartlyCoveredOnItsEdge()
    {
        var canvas = new Canvas(32, 32);
        canvas.FillCircle(16f, 16f, 10.5f, Color.White);

        Assert.Equal(1f, canvas.GetPixel(16, 16).A);
        Assert.Equal(0f, canvas.GetPixel(1, 1).A);
        // Pixel (26, 15) has its centre (26.5, 15.5) 10.51 from the centre: right on the edge, about half covered.
        Assert.InRange(canvas.GetPixel(26, 15).A, 0.4f, 0.6f);
        // The centre of this pixel is 9.51 from the circle's centre, a full pixel within the
        // radius, so it must be solid.
        Assert.Equal(1f, canvas.GetPixel(25, 15).A, 1);
    }

    [Fact]
    public void HalfTransparentPaint_CompositesOverWhatIsBelow()
    {
        var canvas = new Canvas(4, 4);
        canvas.Clear(new Color(0f, 0f, 1f));
        canvas.FillRect(0f, 0f, 4f, 4f, new Color(1f, 0f, 0f, 0.5f));

        var c = canvas.GetPixel(2, 2);
        // Half red over opaque blue: each colour keeps 0.5, and alpha is 0.5 + 1 × 0.5 = 1.
        Assert.Equal(0.5f, c.R, 3);
        Assert.Equal(0.5f, c.B, 3);
        Assert.Equal(1f, c.A, 3);
    }

    [Fact]
    public void RectWithFractionalEdge_CoversThatPixelByItsFraction()
    {
        var canvas = new Canvas(8, 8);
        canvas.FillRect(0f, 0f, 3.25f, 8f, Color.White);
        Assert.Equal(1f, canvas.GetPixel(2, 4).A, 3);
        // The rectangle ends at 3.25, so it covers a quarter of column 3.
        Assert.Equal(0.25f, canvas.GetPixel(3, 4).A, 3);
        Assert.Equal(0f, canvas.GetPixel(4, 4).A);
    }

    [Fact]
    public void ToSprite_GivesStraightAlphaBytes_AndTheMatteUnderClearPixels()
    {
        var canvas = new Canvas(2, 1);
        canvas.FillRect(0f, 0f, 1f, 1f, new Color(1f, 0.5f, 0f, 0.5f));
        var sprite = canvas.ToSprite("s", new Color(0f, 1f, 0f));

        // Red stays 255 at half alpha, where premultiplied bytes would hold 128. The unpainted
        // pixel takes the green matte with alpha 0.
        Assert.Equal(new byte[] { 255, 128, 0, 128, 0, 255, 0, 0 }, sprite.Pixels);
    }

    [Fact]
    public void Clone_IsIndependentOfTheOriginal()
    {
        var canvas = new Canvas(4, 4);
        var copy = canvas.Clone();
        copy.FillRect(0f, 0f, 4f, 4f, Color.White);
        Assert.Equal(0f, canvas.GetPixel(1, 1).A);
        Assert.Equal(1f, copy.GetPixel(1, 1).A);
    }
}
