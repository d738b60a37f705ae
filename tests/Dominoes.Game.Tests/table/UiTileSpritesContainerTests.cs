/*
 * Checks how the container finds a tile's sprite by the two numbers in the sprite's name, such as
 * 3_5. Create fills a container with named sprites and adds it to a headless host, whose log
 * records the names it rejected. A bad entry costs only itself: the others can still be found.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

public class UiTileSpritesContainerTests
{
    [Fact]
    public void ATileIsFoundUnderEitherOrder_AndADuplicateIsLoggedAndSkipped()
    {
        var host = new HeadlessHost();
        var first = Named("3_5");
        var container = Create(host, first, Named("5_3"), Named("4_4"));

        Assert.Same(first, container.Get(5, 3));
        Assert.Same(first, container.Get(3, 5));
        Assert.Same(first, container.Get(new Tile(5, 3)));
        Assert.True(host.Log.Contains(LogLevel.Error, "Can't add tile to cache: 5_3 Exception:\n "));
        // 3_5 under two keys, the double 4_4 under one.
        Assert.Equal(3, container.Count);
    }

    [Theory]
    [InlineData("3-5")]
    [InlineData("a_b")]
    [InlineData("1_2_3")]
    public void AnUnreadableName_IsLoggedAndTheRestStay(string name)
    {
        var host = new HeadlessHost();
        var good = Named("1_6");
        // The unreadable sprite comes first, so finding 1_6 shows that loading went on after the
        // error.
        var container = Create(host, Named(name), good);

        Assert.True(host.Log.Contains(LogLevel.Error, $"Can't add tile to cache: {name} Exception:\n "));
        Assert.Same(good, container.Get(6, 1));
    }

    [Fact]
    public void ATileNeverStored_FailsWithTheMissingKeyError()
    {
        var container = Create(new HeadlessHost(), Named("0_0"));

        Assert.Throws<KeyNotFoundException>(() => container.Get(2, 2));
    }

    /// <summary>
    /// The sprites are set before the component is added, so the list is there when the container
    /// joins its node.
    /// </summary>
    private static UiTileSpritesContainer Create(HeadlessHost host, params Sprite[] sprites) =>
        host.App.CreateNode("UiTiles").AddComponent(new UiTileSpritesContainer { Tiles = [.. sprites] });

    private static Sprite Named(string name) => new(name, 1, 1, [255, 255, 255, 255]);
}
