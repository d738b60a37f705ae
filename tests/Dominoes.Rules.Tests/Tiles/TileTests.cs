/*
 * Pins the state of a single tile and its connectors: what a new tile holds, what becoming a
 * spinner adds or must leave alone, and how ends are found, paired and linked. Tiles are built
 * directly, without a game or board, so a failure points at the tile code itself.
 */
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Tiles;

public class TileTests
{
    /// <summary>
    /// Both 2, 5 and 5, 2 are listed because a tile keeps its values in the order given, with the
    /// first on connector 0.
    /// </summary>
    [Theory]
    [InlineData(6, 6, true, 12, "Tile [6, 6]")]
    [InlineData(0, 0, true, 0, "Tile [0, 0]")]
    [InlineData(2, 5, false, 7, "Tile [2, 5]")]
    [InlineData(5, 2, false, 7, "Tile [5, 2]")]
    public void NewTile_HasValuesAndFreeEnds(int first, int second, bool isDouble, int fullValue, string text)
    {
        var tile = new Tile(first, second);

        Assert.Equal(isDouble, tile.IsDouble);
        Assert.Equal(fullValue, tile.FullValue);
        Assert.Equal(text, tile.ToString());
        Assert.False(tile.IsSpinner || tile.IsCentric || tile.IsOnTable);
        Assert.Equal([first, second], tile.Connectors.Select(c => c.Value));
        for (int index = 0; index < 2; index++)
        {
            TileConnector connector = tile.GetConnector(index);
            Assert.Same(tile, connector.Parent);
            Assert.Equal(index, connector.ConnectorIndex);
            Assert.Null(connector.Connected);
            Assert.False(connector.IsTail);
        }
    }

    [Fact]
    public void MakeSpinner_KeepsBothEndsAndTheirLinks_AndAddsTwoSideEnds()
    {
        var spinner = new Tile(4, 4);
        var neighbour = new Tile(4, 1);
        TileConnector end0 = spinner.GetConnector(0);
        TileConnector end1 = spinner.GetConnector(1);
        // One end gets a link and the other a tail mark, so the checks below can show that both
        // kinds of state survive the change.
        spinner.ConnectTile(0, neighbour.GetConnector(0));
        end1.IsTail = true;

        spinner.MakeSpinner();

        Assert.True(spinner.IsSpinner);
        Assert.True(spinner.IsCentric);
        // Four connectors now show 4, but the value still counts two halves: 8, not 16.
        Assert.Equal(8, spinner.FullValue);
        Assert.Equal("Tile [4, 4]", spinner.ToString());
        Assert.Equal([4, 4, 4, 4], spinner.Connectors.Select(c => c.Value));
        Assert.Equal([0, 1, 2, 3], spinner.Connectors.Select(c => c.ConnectorIndex));
        Assert.All(spinner.Connectors, c => Assert.Same(spinner, c.Parent));
        // The ends must remain the same objects, since a neighbour's link or a held reference
        // would otherwise point at a connector the tile no longer has.
        Assert.Same(end0, spinner.GetConnector(0));
        Assert.Same(end1, spinner.GetConnector(1));
        Assert.Same(neighbour.GetConnector(0), end0.Connected);
        Assert.True(end1.IsTail);
        Assert.False(spinner.GetConnector(2).IsTail || spinner.GetConnector(3).IsTail);
        Assert.Null(spinner.GetConnector(2).Connected);
        // Opposites pair up as 0 with 1 and 2 with 3.
        Assert.Same(spinner.GetConnector(3), spinner.GetOppositeConnector(2));
        Assert.Same(spinner.GetConnector(2), spinner.GetConnector(3).GetOppositeConnector());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void OppositeConnector_IsTheOtherEnd(int index, int opposite)
    {
        var tile = new Tile(3, 6);

        Assert.Same(tile.GetConnector(opposite), tile.GetOppositeConnector(index));
        Assert.Same(tile.GetConnector(opposite), tile.GetConnector(index).GetOppositeConnector());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void OppositeConnector_OutsideTheTable_Fails(int index)
    {
        // A spinner has connectors 0 to 3, so 4 is the first index past the end.
        var tile = new Tile(4, 4);
        tile.MakeSpinner();

        var error = Assert.Throws<ArgumentException>(() => tile.GetOppositeConnector(index));

        Assert.Equal("Invalid connector index " + index, error.Message);
    }

    /// <summary>
    /// On 3-3 both ends match and index 0 wins; a value on neither end gives null, and
    /// HasConnectorWithValue must agree in each case.
    /// </summary>
    [Theory]
    [InlineData("2-5", 7, null)]
    [InlineData("3-3", 3, 0)]
    [InlineData("2-5", 5, 1)]
    [InlineData("2-5", 2, 0)]
    public void GetConnectorWithValue_IsTheFirstMatchingEnd(string tile, int value, int? expectedIndex)
    {
        Tile subject = TileText.NewTile(tile);

        TileConnector? found = subject.GetConnectorWithValue(value);

        Assert.Equal(expectedIndex, found?.ConnectorIndex);
        Assert.Equal(expectedIndex != null, subject.HasConnectorWithValue(value));
    }

    [Fact]
    public void ConnectorLinks_GoOneWayAtATime()
    {
        var a = new Tile(1, 2);
        var b = new Tile(2, 3);

        // Connect sets only the side it is called on, so joining two tiles both ways takes a call
        // on each connector.
        a.GetConnector(1).Connect(b.GetConnector(0));
        Assert.Same(b.GetConnector(0), a.GetConnector(1).Connected);
        Assert.Null(b.GetConnector(0).Connected);

        a.GetConnector(1).Disconnect();
        Assert.Null(a.GetConnector(1).Connected);
    }
}
