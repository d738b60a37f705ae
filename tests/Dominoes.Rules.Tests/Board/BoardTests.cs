/*
 * Tests the board of the domino rules: which ends are open after a move, how tiles link, when a
 * double becomes the spinner, and what a rejected move leaves behind. A test builds a board with
 * NewBoard, adds tiles through Place, and compares branches, tails and the calls noted by the
 * RecordingHandler. Moves are short text: "2-5 R5-1" puts 2-5 first and then 5-1 on the right
 * branch, with L and T for left and top. xUnit creates a new instance for each test case, so the
 * handler and the tile cache start out empty.
 */
using Dominoes.Rules.Tests.Support;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Board;

public class BoardTests
{
    private readonly RecordingHandler _handler = new();
    /// <summary>
    /// Keyed by the exact text, so "2-5" and "5-2" would be two different tiles. A test must look a
    /// tile up by the spelling used in its moves.
    /// </summary>
    private readonly Dictionary<string, Tile> _tiles = [];

    /// <summary>
    /// The spinner setting has to be in place before the moves, since the very first tile may
    /// already become the spinner.
    /// </summary>
    private DominoLogic.Board NewBoard(bool spinner, string moves = "")
    {
        var board = new DominoLogic.Board(_handler) { IsSpinnerAllowed = spinner };
        Place(board, moves);
        return board;
    }

    private void Place(DominoLogic.Board board, string moves) => TileText.Place(board, moves, TileNamed);

    // The same text always names the same object, so a test can reach tiles it placed.
    private Tile TileNamed(string text)
    {
        if (!_tiles.TryGetValue(text, out Tile? tile))
        {
            tile = TileText.NewTile(text);
            _tiles[text] = tile;
        }

        return tile;
    }

    private static string BranchTypes(DominoLogic.Board board) => string.Join(",", board.Branches.Select(b => b.Type));

    /// <summary>
    /// A tile that is no double must open the board the same way whether or not spinners are
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstTile_OpensLeftAndRight_AndBecomesTheCentre(bool spinner)
    {
        DominoLogic.Board board = NewBoard(spinner, "2-5");
        Tile first = _tiles["2-5"];

        Assert.Equal("Left,Right", BranchTypes(board));
        Assert.Equal("2,5", TileText.TailValues(board));
        // Compared by identity: connector 0 is the left end and connector 1 the right, which the
        // values alone wouldn't prove for a double.
        Assert.Same(first.GetConnector(0), board.Branches[0].Tail);
        Assert.Same(first.GetConnector(1), board.Branches[1].Tail);
        Assert.True(first.GetConnector(0).IsTail && first.GetConnector(1).IsTail);
        Assert.Same(first, board.Centric);
        Assert.True(first.IsCentric && first.IsOnTable);
        Assert.Null(board.Spinner);
        Assert.Equal(1, board.TilesOnBoard);
        Assert.Equal(["put 2-5"], _handler.Calls);
    }

    [Fact]
    public void FirstDouble_WithSpinner_BecomesSpinnerBeforeItIsPut_AndOpensSidesOnceBothEndsCarryATile()
    {
        DominoLogic.Board board = NewBoard(true, "6-6");
        Tile spinner = _tiles["6-6"];

        Assert.Equal(["spinner 6-6", "put 6-6"], _handler.Calls);
        Assert.Same(spinner, board.Spinner);
        Assert.Same(spinner, board.Centric);
        Assert.Equal("6,6", TileText.TailValues(board));

        // Only the left end is covered here. The spinner's right end is still free, so the sides
        // stay closed.
        Place(board, "L6-1");
        Assert.Equal("Left,Right", BranchTypes(board));

        Place(board, "R6-2");
        Assert.Equal("Left,Right,Top,Bottom", BranchTypes(board));
        // 1 and 2 are the free ends of 6-1 and 6-2; the two sixes are the spinner's own connectors
        // 2 and 3.
        Assert.Equal("1,2,6,6", TileText.TailValues(board));
        Assert.Same(spinner.GetConnector(2), board.Branches[2].Tail);
        Assert.Same(spinner.GetConnector(3), board.Branches[3].Tail);
        Assert.Equal(3, board.TilesOnBoard);
    }

    [Fact]
    public void DoubleOnABranch_BecomesSpinner_TakesTheCentre_AndOpensSidesAfterItsFreeEndIsCovered()
    {
        DominoLogic.Board board = NewBoard(true, "2-5");
        Tile first = _tiles["2-5"];

        Place(board, "R5-5");
        Tile spinner = _tiles["5-5"];

        Assert.Equal(["put 2-5", "spinner 5-5", "put 5-5"], _handler.Calls);
        // There is one centre at a time: the mark leaves 2-5 when 5-5 becomes the spinner.
        Assert.False(first.IsCentric);
        Assert.True(spinner.IsCentric && spinner.IsSpinner);
        Assert.Same(spinner, board.Centric);
        // On the right branch the double joins through connector 0, which leaves connector 1 as
        // the new right tail. The link is checked from both tiles.
        Assert.Same(first.GetConnector(1), spinner.GetConnector(0).Connected);
        Assert.Same(spinner.GetConnector(0), first.GetConnector(1).Connected);
        Assert.Same(spinner.GetConnector(1), board.Branches[1].Tail);
        Assert.False(first.GetConnector(1).IsTail);
        // The first tile covers one end of the spinner, but the other is still open, so Top and
        // Bottom have to wait for R5-3.
        Assert.Equal(2, board.Branches.Count);

        Place(board, "R5-3");

        Assert.Equal("Left,Right,Top,Bottom", BranchTypes(board));
        Assert.Equal("2,3,5,5", TileText.TailValues(board));
    }

    [Fact]
    public void DoubleOnTheLeftBranch_JoinsThroughItsSecondEnd()
    {
        DominoLogic.Board board = NewBoard(true, "2-5 L2-2");
        Tile spinner = _tiles["2-2"];

        // Both ends of 2-2 have the same value, so the branch decides: on the left the spinner
        // joins through connector 1 and keeps connector 0 free, the mirror of the right side.
        Assert.Same(_tiles["2-5"].GetConnector(0), spinner.GetConnector(1).Connected);
        Assert.Same(spinner.GetConnector(0), board.Branches[0].Tail);
    }

    [Fact]
    public void SecondDouble_AfterTheSpinner_IsAnOrdinaryTile()
    {
        DominoLogic.Board board = NewBoard(true, "6-6 L6-3");
        // Forgets the calls made while setting up, so the list below holds only what the second
        // double causes.
        _handler.Calls.Clear();

        Place(board, "L3-3");
        Tile second = _tiles["3-3"];

        Assert.Equal(["put 3-3"], _handler.Calls);
        Assert.False(second.IsSpinner);
        Assert.Equal(2, second.Connectors.Length);
        Assert.Same(_tiles["6-6"], board.Spinner);
        // An ordinary double on the left joins through connector 0 and leaves connector 1 free,
        // unlike a spinner placed there.
        Assert.Same(second.GetConnector(1), board.Branches[0].Tail);
    }

    [Fact]
    public void WithoutSpinner_DoublesStayOrdinary_AndTheBoardKeepsTwoBranches()
    {
        // Left runs 6, 5, 5 and right runs 6, 4, 4, so the tails end as 5 and 4. Both ends of the
        // first double get covered, which would open the sides if it were a spinner.
        DominoLogic.Board board = NewBoard(false, "6-6 L6-5 R6-4 L5-5 R4-4");

        Assert.Null(board.Spinner);
        Assert.All(board.Branches, b => Assert.True(b.Type is BranchType.Left or BranchType.Right));
        Assert.Equal(2, board.Branches.Count);
        Assert.All(_tiles.Values, t => Assert.Equal(2, t.Connectors.Length));
        Assert.Same(_tiles["6-6"], board.Centric);
        Assert.DoesNotContain(_handler.Calls, call => call.StartsWith("spinner"));
        Assert.Equal("5,4", TileText.TailValues(board));
    }

    [Fact]
    public void OrdinaryTile_JoinsThroughTheMatchingEnd_AndLinksGoBothWays()
    {
        // 3-5 meets the open 5 with its second end, so connector 1 is joined and the 3 becomes the
        // right tail.
        DominoLogic.Board board = NewBoard(false, "2-5 R3-5");
        Tile first = _tiles["2-5"];
        Tile second = _tiles["3-5"];

        Assert.Same(second.GetConnector(1), first.GetConnector(1).Connected);
        Assert.Same(first.GetConnector(1), second.GetConnector(1).Connected);
        Assert.Same(second.GetConnector(0), board.Branches[1].Tail);
        Assert.True(second.GetConnector(0).IsTail);
        Assert.False(second.GetConnector(1).IsTail || first.GetConnector(1).IsTail);
    }

    /// <summary>
    /// The rows cover a side without a spinner, a side before both spinner ends are covered, a
    /// plain tile that doesn't fit, a double that would have become the spinner and so fails with
    /// another message, and a misfit on an open side.
    /// </summary>
    public static TheoryData<bool, string, string, string> Rejections => new()
    {
        // spinner allowed, board, move, message
        { false, "2-5", "T5-1", "Branch wasn't found!" },
        { true, "6-6 L6-1", "T6-2", "Branch wasn't found!" },
        { false, "2-5", "R4-1", "Tile doesn't have connector with equivalent value for the branch's tail (Tile [2, 5], Tile [4, 1])" },
        { true, "2-5", "R3-3", "Impossible to connect tile connectors with different values (Tile [2, 5], Tile [3, 3])" },
        { true, "6-6 L6-1 R6-2", "T1-3", "Tile doesn't have connector with equivalent value for the branch's tail (Tile [6, 6], Tile [1, 3])" },
    };

    [Theory]
    [MemberData(nameof(Rejections))]
    public void RejectedTile_FailsWithItsMessage_AndChangesNothing(bool spinner, string moves, string move, string message)
    {
        DominoLogic.Board board = NewBoard(spinner, moves);
        // The slice drops the branch letter. The tile must be in the cache before the first
        // snapshot, because the snapshot lists the cached tiles and would otherwise differ merely
        // by gaining this one.
        Tile rejected = TileNamed(move[1..]);
        string before = Snapshot(board);
        _handler.Calls.Clear();

        var error = Assert.Throws<GameLogicException>(() => Place(board, move));

        Assert.Equal(message, error.Message);
        Assert.Equal(before, Snapshot(board));
        Assert.Empty(_handler.Calls);
        // Two connectors show that a rejected double wasn't left with the four ends of a spinner.
        Assert.Equal(2, rejected.Connectors.Length);
        Assert.False(rejected.IsSpinner || rejected.IsCentric || rejected.IsOnTable);
    }

    [Fact]
    public void PutTileOnAnEndThatIsNoLongerATail_Fails()
    {
        // 5-1 covers the 5 of the first tile, so that connector is linked and no branch ends in it
        // any more.
        DominoLogic.Board board = NewBoard(false, "2-5 R5-1");
        TileConnector covered = _tiles["2-5"].GetConnector(1);

        var error = Assert.Throws<GameLogicException>(() => board.PutTile(covered, TileNamed("5-4")));
        Assert.Equal("Branch wasn't found!", error.Message);

        // The cast picks the overload that takes a connector; there is another that takes a
        // Branch, and a bare null would fit both.
        var missing = Assert.Throws<GameLogicException>(() => board.PutTile((TileConnector?)null, TileNamed("5-4")));
        Assert.Equal("Branch wasn't found!", missing.Message);
    }

    [Fact]
    public void PutTileByTail_FindsTheBranchByIdentityNotByValue()
    {
        // Both tails show a 5. A search by value would stop at the left branch and give "1,5", so
        // only the order in the result tells the two apart.
        DominoLogic.Board board = NewBoard(false, "5-5");
        TileConnector right = board.Branches[1].Tail;

        board.PutTile(right, TileNamed("5-1"));

        Assert.Equal("5,1", TileText.TailValues(board));
    }

    /// <summary>
    /// 5-2 fits both ends and goes to Left, the first branch; 1-5 fits only the right end; 3-4 fits
    /// neither and gives null.
    /// </summary>
    [Theory]
    [InlineData("2-5", "5-2", BranchType.Left)]
    [InlineData("2-5", "1-5", BranchType.Right)]
    [InlineData("2-5", "3-4", null)]
    public void FindAnyTailForTile_TakesTheFirstFittingBranch(string moves, string tile, BranchType? expected)
    {
        DominoLogic.Board board = NewBoard(false, moves);

        TileConnector? tail = board.FindAnyTailForTile(TileNamed(tile));

        // A null tail matches no branch, so the type is null as well, which is what the last row
        // expects.
        Assert.Equal(expected, board.Branches.Find(b => ReferenceEquals(b.Tail, tail))?.Type);
        Assert.Equal(expected == null, tail == null);
    }

    [Fact]
    public void EmptyBoard_HasNoTails_AndIgnoresTheBranchGiven()
    {
        DominoLogic.Board board = NewBoard(false);
        // A branch of an unrelated tile, on a side that an empty board doesn't have: the first
        // tile must still open Left and Right.
        var elsewhere = new Branch(BranchType.Top, new Tile(1, 1).GetConnector(0));

        Assert.True(board.IsBoardEmpty());
        Assert.Empty(board.GetTailConnectors());
        Assert.Null(board.FindAnyTailForTile(TileNamed("1-1")));

        board.PutTile(elsewhere, TileNamed("3-4"));

        Assert.Equal("Left,Right", BranchTypes(board));
    }

    [Fact]
    public void SetHandler_RedirectsLaterNotifications()
    {
        DominoLogic.Board board = NewBoard(false, "2-5");
        var other = new RecordingHandler();

        board.SetHandler(other);
        Place(board, "R5-1");

        // The old handler keeps what it heard before the change and gets nothing more.
        Assert.Equal(["put 2-5"], _handler.Calls);
        Assert.Equal(["put 5-1"], other.Calls);
    }

    /// <summary>
    /// Puts into one text what a failed move could disturb: branches, tails, the count, spinner and
    /// centre, and for each cached tile its number of ends, its centre mark, and the tail mark and
    /// neighbour at each end.
    /// </summary>
    private string Snapshot(DominoLogic.Board board) =>
        $"{BranchTypes(board)}|{TileText.TailValues(board)}|{board.TilesOnBoard}|{board.Spinner}|{board.Centric}|"
        + string.Join(";", _tiles.Values.Select(t => $"{t}:{t.Connectors.Length}:{t.IsCentric}:"
            + string.Join(",", t.Connectors.Select(c => $"{c.IsTail}/{c.Connected?.Parent}"))));
}
