/*
 * Checks the painted tiles, overlays and felt by sampling pixels at places taken from TileMetrics
 * and PipLayout. Most tests ask the shared Art for a sprite and judge the colour or alpha found
 * there, with tolerances wide enough for shading. ByKind maps the names in Sizes to requests, so
 * the size test can run over one table. The caching test makes its own DominoArt, because it
 * counts the sprites painted.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class DominoArtTests
{
    /// <summary>
    /// Requests return cached instances, so the tests share these sprites and must not write to
    /// their pixels.
    /// </summary>
    private static readonly DominoArt Art = new();

    /// <summary>
    /// Each name needs a case in ByKind. The tile sprites are 496 - 256 = 240 pixels longer than
    /// wide and the overlays 336 - 216 = 120, the same half unit at full and at half resolution.
    /// </summary>
    public static TheoryData<string, int, int> Sizes => new()
    {
        { "face", 256, 496 },
        { "body", 256, 496 },
        { "back", 256, 496 },
        { "pip", 64, 64 },
        { "shadow", 216, 336 },
        { "outline", 216, 336 },
        { "glow", 216, 336 },
        { "felt", 512, 512 },
    };

    private static Sprite ByKind(string kind) => kind switch
    {
        "face" => Art.TileFace(2, 5),
        "body" => Art.TileBody(),
        "back" => Art.Back(),
        "pip" => Art.Pip(),
        "shadow" => Art.Shadow(),
        "outline" => Art.HighlightOutline(),
        "glow" => Art.ScoreGlow(false),
        "felt" => Art.Felt(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Sprites_HaveTheirDocumentedPixelSize(string kind, int width, int height)
    {
        var sprite = ByKind(kind);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void WorldSizes_KeepTheTileOneUnitLongAndHalfAUnitWide()
    {
        Assert.Equal(TileMetrics.BodyHeight, 2 * TileMetrics.BodyWidth);
        Assert.Equal(TileMetrics.TileSpriteWidth / (float)TileMetrics.TilePixelsPerUnit, TileMetrics.TileSpriteWorldSize.X, 5);
        // The overlays are at half resolution but frame the same tile: body 0.5 × 1 in the middle.
        Assert.Equal(0.5f + 2f * TileMetrics.OverlayMargin / TileMetrics.OverlayPixelsPerUnit, TileMetrics.OverlaySpriteWorldSize.X, 5);
        Assert.Equal(1f + 2f * TileMetrics.OverlayMargin / TileMetrics.OverlayPixelsPerUnit, TileMetrics.OverlaySpriteWorldSize.Y, 5);
    }

    /// <summary>
    /// The rows take in blank halves, a double and tiles with the larger value first, so swapped
    /// halves would show.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(6, 0)]
    [InlineData(3, 3)]
    [InlineData(1, 5)]
    [InlineData(4, 2)]
    public void Face_IsDarkExactlyAtThePipsOfEachHalf(int a, int b)
    {
        var sprite = Art.TileFace(a, b);
        for (int face = 0; face < 2; face++)
        {
            var shown = PipLayout.SlotsFor(face == 0 ? a : b);
            // Goes through all slots and not just those with a pip, so a stray pip fails as surely
            // as a missing one.
            foreach (var slot in PipLayout.AllSlots)
            {
                var (x, y) = SpritePixels.SlotPixel(face, slot);
                var c = SpritePixels.At(sprite, x, y);
                Assert.Equal(1f, c.A);
                if (shown.Contains(slot))
                    Assert.True(SpritePixels.Luminance(c) < 0.15f, $"{a}_{b} face {face} {slot} should be a pip, is {c}");
                else
                    Assert.True(IsIvory(c), $"{a}_{b} face {face} {slot} should be ivory, is {c}");
            }
        }
    }

    [Fact]
    public void Face_HasTransparentPaddingRoundCornersAndSoftEdges()
    {
        var sprite = Art.TileFace(6, 6);
        int pad = TileMetrics.TilePadding;
        Assert.Equal(0f, SpritePixels.At(sprite, 0, 0).A);
        Assert.Equal(0f, SpritePixels.At(sprite, pad + 1, pad + 1).A); // cut away by the rounded corner
        // The same distance from the left side, but a quarter of the way down and clear of the
        // corner, is solid.
        Assert.Equal(1f, SpritePixels.At(sprite, pad + 1, sprite.Height / 4).A);
        // Coverage-based edges: along the rounded corner there are pixels that are partly covered.
        var cornerAlphas = Enumerable.Range(pad, (int)TileMetrics.CornerRadius)
            .Select(i => SpritePixels.At(sprite, i, i).A).ToList();
        // The samples run down the diagonal from the corner of the body, from clear to solid. A
        // jagged edge would give only 0 and 1 there.
        Assert.Contains(cornerAlphas, a => a is > 0.05f and < 0.95f);
        // Transparent pixels carry the rim colour, so filtering does not darken the outline.
        Assert.Equal(ArtPalette.TileRim.RByte, sprite.Pixels[0]);
    }

    [Fact]
    public void Face_DividerIsDarkAcrossTheMiddleAndPinInTheCentre()
    {
        // A double blank has no pips, so what is dark or coloured on it must be the divider or the
        // pin.
        var sprite = Art.TileFace(0, 0);
        int midY = TileMetrics.TileSpriteHeight / 2;
        Assert.True(SpritePixels.Luminance(SpritePixels.At(sprite, 60, midY)) < 0.3f);
        // Twelve pixels off the middle the face is ivory again, which keeps the divider a thin
        // line.
        Assert.True(IsIvory(SpritePixels.At(sprite, 60, midY - 12)));
        var pin = SpritePixels.At(sprite, TileMetrics.TileSpriteWidth / 2, midY);
        Assert.True(pin.R > pin.B + 0.2f, $"the centre pin should be brass, is {pin}");
    }

    [Fact]
    public void Back_IsDarkerThanAFace()
    {
        var back = Art.Back();
        // The bare body is used because it has no pip that could lie under the sampled point.
        var face = Art.TileBody();
        var (x, y) = (60, 60);
        Assert.True(SpritePixels.Luminance(SpritePixels.At(back, x, y)) < SpritePixels.Luminance(SpritePixels.At(face, x, y)) - 0.4f);
        Assert.Equal(0f, SpritePixels.At(back, 0, 0).A);
    }

    [Fact]
    public void Shadow_IsBlackAlphaStrongestUnderTheTileFadingToNothing()
    {
        var shadow = Art.Shadow();
        Assert.All(Enumerable.Range(0, shadow.Width * shadow.Height), i =>
            Assert.True(shadow.Pixels[i * 4] == 0 && shadow.Pixels[i * 4 + 1] == 0 && shadow.Pixels[i * 4 + 2] == 0));
        float centre = SpritePixels.At(shadow, shadow.Width / 2, shadow.Height / 2).A;
        // One margin in from the side is where the tile's own edge lies; the shadow must still
        // show there, but at least 0.1 weaker than in the middle.
        float edge = SpritePixels.At(shadow, TileMetrics.OverlayMargin, shadow.Height / 2).A;
        Assert.InRange(centre, 0.5f, 0.6f);
        Assert.InRange(edge, 0.1f, centre - 0.1f);
        Assert.Equal(0f, SpritePixels.At(shadow, 0, 0).A);
    }

    [Fact]
    public void OverlaysAndGlows_AreClearOverTheTileFaceAndBrightAroundIt()
    {
        foreach (var sprite in new[] { Art.HighlightOutline(), Art.ScoreGlow(true), Art.ScoreGlow(false) })
        {
            Assert.True(SpritePixels.At(sprite, sprite.Width / 2, sprite.Height / 2).A < 0.01f, sprite.Name);
            // Three pixels outside the tile's left edge, where the outline or glow should be
            // strong.
            Assert.True(SpritePixels.At(sprite, TileMetrics.OverlayMargin - 3, sprite.Height / 2).A > 0.5f, sprite.Name);
            Assert.Equal(0f, SpritePixels.At(sprite, 0, 0).A);
        }
        var mine = SpritePixels.At(Art.ScoreGlow(true), TileMetrics.OverlayMargin - 3, 100);
        var theirs = SpritePixels.At(Art.ScoreGlow(false), TileMetrics.OverlayMargin - 3, 100);
        // Alpha is set to 1 on both sides so that the colours must differ, not merely the
        // strength.
        Assert.NotEqual(mine with { A = 1f }, theirs with { A = 1f });
    }

    /// <summary>
    /// Values run from 0 to 6; each row puts one argument just outside, -1 below and 7 above.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 7)]
    public void TileFace_ValueOutsideTheSet_IsRefused(int a, int b)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Art.TileFace(a, b));
    }

    [Fact]
    public void InterfaceTiles_AreTheWholeSetOnce_AndIndexUnderBothOrders()
    {
        var tiles = Art.InterfaceTiles();
        // Seven values paired without regard to order give 7 × 8 / 2 = 28 tiles.
        Assert.Equal(28, tiles.Count);
        Assert.Equal(28, tiles.Select(t => t.Name).Distinct().Count());
        var errors = new List<string>();
        var index = new TileSpriteIndex(tiles, errors.Add);
        // The index reports problems through the callback, so an empty list means it accepted the
        // set.
        Assert.Empty(errors);
        // All 49 ordered pairs are looked up, and 5-2 must give the very sprite painted for 2-5.
        for (int a = 0; a <= 6; a++)
            for (int b = 0; b <= 6; b++)
                Assert.Same(Art.TileFace(Math.Min(a, b), Math.Max(a, b)), index.Get(a, b));
    }

    [Fact]
    public void Requests_ReturnTheSameInstance_EachSpritePaintedOnce()
    {
        // A new instance, so that the count at the end covers these requests alone.
        var art = new DominoArt();
        var first = art.TileFace(1, 4);
        Assert.Same(first, art.TileFace(1, 4));
        // Swapped values make a sprite of their own, with the halves exchanged.
        Assert.NotSame(first, art.TileFace(4, 1));
        Assert.Same(art.Felt(), art.Felt());
        Assert.Same(art.Felt(ArtPalette.FeltBlue), art.Felt(ArtPalette.FeltBlue));
        Assert.Same(art.ScoreGlow(true), art.ScoreGlow(true));
        Assert.NotSame(art.ScoreGlow(true), art.ScoreGlow(false));
        // Two faces, the default and the blue felt, and two glows make six; the repeated requests
        // add nothing.
        Assert.Equal(6, art.Cache.Count);
    }

    /// <summary>
    /// Bright but warm: pure white fails, because blue must lie more than 0.05 below red.
    /// </summary>
    private static bool IsIvory(Color c) =>
        c.R > 0.9f && c.G > 0.85f && c.B > 0.75f && c.B < c.R - 0.05f;
}
