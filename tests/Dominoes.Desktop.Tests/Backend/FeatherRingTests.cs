using System.Numerics;
using Dominoes.Desktop.Backend;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Tests.Backend;

public sealed class FeatherRingTests
{
    [Fact]
    public void ARectangle_FadesFromHalfAPixelInsideToHalfAPixelOutside()
    {
        // A pixel-aligned rectangle must stay sharp: the fade spans exactly the pixel centres either side of its edge.
        var outline = new List<Vector2>();
        ShapeOutline.Rectangle(new Rect(10f, 20f, 30f, 40f), outline);
        List<Vector2> inner = [], outer = [];

        FeatherRing.Build(outline, inner, outer);

        AssertNear([new(10.5f, 20.5f), new(39.5f, 20.5f), new(39.5f, 59.5f), new(10.5f, 59.5f)], inner);
        AssertNear([new(9.5f, 19.5f), new(40.5f, 19.5f), new(40.5f, 60.5f), new(9.5f, 60.5f)], outer);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    [InlineData(300f)]
    public void ACircle_FeathersEvenlyAllRound(float radius)
    {
        var outline = new List<Vector2>();
        ShapeOutline.Circle(new Vector2(100f, 100f), radius, outline);
        List<Vector2> inner = [], outer = [];

        FeatherRing.Build(outline, inner, outer);

        // Each ring vertex lies on the bisector of its corner, so its distance grows by 1/cos of the half step.
        float stretch = 1f / MathF.Cos(MathF.PI / outline.Count);
        Assert.All(inner, p => Assert.Equal(radius - 0.5f * stretch, Vector2.Distance(p, new Vector2(100f, 100f)), 3));
        Assert.All(outer, p => Assert.Equal(radius + 0.5f * stretch, Vector2.Distance(p, new Vector2(100f, 100f)), 3));
    }

    [Fact]
    public void RoundedCorners_AreFineEnoughNotToShowFacets()
    {
        var outline = new List<Vector2>();
        var rect = new Rect(0f, 0f, 200f, 100f);
        ShapeOutline.RoundedRectangle(rect, 40f, outline);

        var corner = new Vector2(160f, 40f);
        var onTopRightArc = outline.Where(p => p.X >= 160f && p.Y <= 40f).ToList();
        Assert.All(onTopRightArc, p => Assert.Equal(40f, Vector2.Distance(p, corner), 3));
        // Chord midpoints stay within a fraction of a pixel of the true arc.
        for (int i = 0; i + 1 < onTopRightArc.Count; i++)
            Assert.InRange(40f - Vector2.Distance((onTopRightArc[i] + onTopRightArc[i + 1]) / 2f, corner), 0f, 0.25f);
    }

    private static void AssertNear(Vector2[] expected, List<Vector2> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {actual[i]}");
    }
}
