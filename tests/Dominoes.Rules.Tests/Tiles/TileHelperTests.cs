/*
 * Pins how TileHelper filters a hand by value: the order, the absence of repeats and the lazy
 * evaluation.
 */
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Tiles;

public class TileHelperTests
{
    /// <summary>
    /// Values 5 and 1 give 2-5 3-1 5-0, which is hand order and not grouped by value; repeating 6
    /// three times still lists 6-6 once.
    /// </summary>
    [Theory]
    [InlineData("6-6 2-5 3-1 5-0", new int[0], "")]
    [InlineData("6-6 2-5 3-1 5-0", new[] { 5, 1 }, "2-5 3-1 5-0")]
    [InlineData("6-6 2-5 3-1 5-0", new[] { 6, 6, 6 }, "6-6")]
    [InlineData("3-3 2-3 1-4", new[] { 3, 3 }, "3-3 2-3")]
    [InlineData("6-6 2-5", new[] { 4 }, "")]
    public void FindTilesWithValues_KeepsHandOrderAndListsEachTileOnce(string hand, int[] values, string expected)
    {
        List<Tile> tiles = TileText.NewTiles(hand);

        Assert.Equal(expected, TileText.Of(TileHelper.FindTilesWithValues(tiles, values)));
    }

    [Theory]
    [InlineData("6-6 2-5 5-5 1-0", 5, "2-5 5-5")]
    [InlineData("6-6 2-5", 3, "")]
    public void FindTilesWithValue_KeepsHandOrder(string hand, int value, string expected)
    {
        Assert.Equal(expected, TileText.Of(TileHelper.FindTilesWithValue(TileText.NewTiles(hand), value)));
    }

    [Fact]
    public void Results_AreEvaluatedWhenIterated()
    {
        var tiles = new List<Tile>();
        // The query is built while the list is empty yet finds the tile added afterwards, so a
        // caller needing a snapshot must copy the result.
        IEnumerable<Tile> found = TileHelper.FindTilesWithValues(tiles, [2]);

        tiles.Add(new Tile(2, 4));

        Assert.Single(found);
    }
}
