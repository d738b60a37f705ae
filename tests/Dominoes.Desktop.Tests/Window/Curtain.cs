namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// Whether a modal card dims the screen behind it: the felt in the top-left corner is about 90 in green alone,
/// and about 40 under the curtain.
/// </summary>
public static class Curtain
{
    public static double CornerGreen(PngImage image) =>
        Enumerable.Range(0, 100).SelectMany(y => Enumerable.Range(0, 100).Select(x => (image.Pixels[y * image.Width + x] >> 16) & 255)).Average(g => (double)g);

    public static bool IsDrawn(PngImage image) => CornerGreen(image) < 65;
}
