/*
 * Checks how tile sprite names are built and parsed, and how the index finds sprites by tile
 * values. A name keeps the order of its two values, while the index answers for both orders. Names
 * that cannot be used go to the error callback passed to the constructor and do not stop the
 * remaining sprites from being indexed.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class TileSpriteNamingTests
{
    private static Sprite Named(string name) => new(name, 1, 1, new byte[4]);

    [Theory]
    [InlineData(0, 0, "0_0")]
    [InlineData(3, 5, "3_5")]
    [InlineData(5, 3, "5_3")]
    [InlineData(6, 6, "6_6")]
    public void NameFor_JoinsTheValuesInTheOrderGiven(int a, int b, string expected)
    {
        Assert.Equal(expected, TileSpriteNaming.NameFor(a, b));
        Assert.Equal((a, b), TileSpriteNaming.Parse(expected));
        // The key depends on the order too: (3, 5) gives 305 and (5, 3) gives 503.
        Assert.Equal(a * 100 + b, TileSpriteNaming.KeyFor(a, b));
    }

    [Theory]
    [InlineData("")]
    [InlineData("35")]
    [InlineData("3_")]
    [InlineData("x_5")]
    [InlineData("1_2_3")]
    [InlineData("3-5")]
    public void Parse_RejectsNamesThatAreNotTwoIntegers(string name)
    {
        Assert.Throws<FormatException>(() => TileSpriteNaming.Parse(name));
    }

    [Fact]
    public void Index_StoresANonDoubleUnderBothOrders_AndADoubleOnce()
    {
        var errors = new List<string>();
        var three = Named("3_5");
        var four = Named("4_4");
        var index = new TileSpriteIndex([three, four], errors.Add);

        Assert.Same(three, index.Get(3, 5));
        Assert.Same(three, index.Get(5, 3));
        Assert.Same(four, index.Get(4, 4));
        // 3_5 takes two entries, one per order, and 4_4 takes one.
        Assert.Equal(3, index.Count);
        Assert.Empty(errors);
    }

    [Fact]
    public void Index_SecondSpriteOfTheSameTile_IsLoggedAndTheFirstKept()
    {
        var errors = new List<string>();
        var first = Named("3_5");
        // 5_3 needs the same two keys that 3_5 already holds. The clash is reported once, not once
        // per order.
        var index = new TileSpriteIndex([first, Named("5_3")], errors.Add);

        Assert.Same(first, index.Get(5, 3));
        var error = Assert.Single(errors);
        // Only the start is compared, because the exception's own text follows it.
        Assert.StartsWith("Can't add tile to cache: 5_3 Exception:\n ", error);
    }

    [Fact]
    public void Index_BadNameIsLoggedAndSkipped_TheRestIsStored()
    {
        var errors = new List<string>();
        var good = Named("1_2");
        // The good sprite sits between two bad ones, so the index must carry on after an error and
        // still log the later one.
        var index = new TileSpriteIndex([Named("blank"), good, Named("9_x")], errors.Add);

        Assert.Same(good, index.Get(2, 1));
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Can't add tile to cache: blank Exception:\n ", errors[0]);
        Assert.StartsWith("Can't add tile to cache: 9_x Exception:\n ", errors[1]);
    }

    [Fact]
    public void Index_TileNotStored_FailsWithMissingKey()
    {
        var index = new TileSpriteIndex([Named("1_2")], _ => { });
        // A tile that was not stored throws instead of returning null, even though 1_2 shares a
        // value with it.
        Assert.Throws<KeyNotFoundException>(() => index.Get(2, 2));
    }
}
