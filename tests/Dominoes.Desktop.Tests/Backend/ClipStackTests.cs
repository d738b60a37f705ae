/*
 * Checks that ClipStack narrows nested clips to their intersection, tolerates a pop when empty,
 * and rounds rectangles outward to whole pixels.
 */
using Dominoes.Desktop.Backend;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Tests.Backend;

public sealed class ClipStackTests
{
    [Fact]
    public void NestedClips_Intersect_AndPoppingRestoresTheOuterOne()
    {
        var clips = new ClipStack();
        var outer = new Rect(10f, 10f, 100f, 100f);

        Assert.Equal(outer, clips.Push(outer));
        // Spans x 50 to 250 and y -20 to 50; the outer clip cuts that to 50 to 110 and 10 to 50.
        Assert.Equal(new Rect(50f, 10f, 60f, 40f), clips.Push(new Rect(50f, -20f, 200f, 70f)));
        // Without overlap the size is zero, yet the clip still takes a level and needs its own
        // pop.
        Assert.Equal(new Rect(200f, 10f, 0f, 0f), clips.Push(new Rect(200f, 0f, 10f, 10f)));

        clips.Pop();
        clips.Pop();
        Assert.Equal(outer, clips.Current);
        clips.Pop();
        Assert.Null(clips.Current);
    }

    [Fact]
    public void UnmatchedPop_IsIgnored()
    {
        var clips = new ClipStack();

        Assert.False(clips.Pop());
        clips.Push(new Rect(0f, 0f, 5f, 5f));
        Assert.Equal(1, clips.Depth);
    }

    /// <summary>
    /// In the second case the right edge 40.4 rounds up to 41, less the left edge 10 gives 31.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 40f, 10, 20, 30, 40)]
    [InlineData(10.4f, 20.6f, 30f, 40f, 10, 20, 31, 41)] // partly covered pixels stay inside
    [InlineData(5f, 5f, 0f, 0f, 5, 5, 0, 0)]
    public void ToPixels_KeepsEveryPixelTheRectTouches(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), ClipStack.ToPixels(new Rect(x, y, w, h)));
    }
}
