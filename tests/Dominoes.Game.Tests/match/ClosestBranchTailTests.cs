/*
 * Checks which open end ClosestBranchTail.Find picks for a tile dropped at a point. The boards are
 * real, but tile positions come from a function the test supplies, so distances can be chosen
 * freely.
 */
using System.Numerics;
using Dominoes.Game.Match;
using DominoLogic;

namespace Dominoes.Game.Tests.Match;

public class ClosestBranchTailTests
{
    // A lone 3-3 (both ends on one tile at x 0) with 3-5 laid on the right (x 2): ends 3 (left) and 5 (right).
    private static (Board Board, Dictionary<Tile, Vector2> At) Line()
    {
        var board = new Board(null);
        var middle = new Tile(3, 3);
        var right = new Tile(3, 5);
        board.PutTile((TileConnector?)null, middle);
        board.PutTile(BranchType.Right, right);
        // Keyed by reference, so a position belongs to one tile object on the board, however Tile
        // defines equality.
        var at = new Dictionary<Tile, Vector2>(ReferenceEqualityComparer.Instance) { [middle] = Vector2.Zero, [right] = new(2f, 0f) };
        return (board, at);
    }

    /// <summary>
    /// The 3-5 fits both ends, so distance decides: x 0.5 lies 0.5 from the left end and 1.5 from
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, BranchType.Left)]
    [InlineData(1.5f, 0f, BranchType.Right)]
    [InlineData(1f, 5f, BranchType.Left)] // equally far: the earlier branch keeps it
    [InlineData(2f, -3f, BranchType.Right)]
    public void TileFittingBothEnds_GoesToTheNearerOne(float x, float y, BranchType expected)
    {
        var (board, at) = Line();
        var tail = ClosestBranchTail.Find(board, t => at[t], new Vector2(x, y), new Tile(3, 5));
        Assert.Same(board.Branches.Single(b => b.Type == expected).Tail, tail);
    }

    [Fact]
    public void LoneDouble_BothEndsEquallyFar_GoesLeft()
    {
        var board = new Board(null);
        board.PutTile((TileConnector?)null, new Tile(3, 3));
        // One tile carries both ends, so their distances are equal and the order of the branches
        // decides.
        var tail = ClosestBranchTail.Find(board, _ => Vector2.Zero, new Vector2(4f, 1f), new Tile(3, 1));
        Assert.Same(board.Branches[0].Tail, tail);
        Assert.Equal(BranchType.Left, board.Branches[0].Type);
    }

    [Fact]
    public void NoFittingEnd_OrEmptyBoard_GivesNone()
    {
        var (board, at) = Line();
        // 1-2 matches neither 3 nor 5, so nearness to the left end does not help it.
        Assert.Null(ClosestBranchTail.Find(board, t => at[t], Vector2.Zero, new Tile(1, 2)));
        Assert.Null(ClosestBranchTail.Find(new Board(null), _ => Vector2.Zero, Vector2.Zero, new Tile(1, 2)));
    }
}
