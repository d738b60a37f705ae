namespace DominoLogic;

/// <summary>The line of play of one match: its branches, centre tile and spinner.</summary>
public class Board
{
    private IGameLogicHandler? _handler;

    // Branches of earlier matches, taken again when a line or a spinner's sides open.
    private readonly List<Branch> _spareBranches = [];

    public bool IsSpinnerAllowed { get; set; }
    public Tile? Spinner { get; private set; }
    public Tile? Centric { get; private set; }
    public List<Branch> Branches { get; private set; } = [];
    public int TilesOnBoard { get; private set; }

    // Not an automatic property, so the saved game does not write it.
    public IGameLogicHandler? Handler => _handler;

    // For the saved-game reader, which fills every member itself.
    private Board()
    {
    }

    public Board(IGameLogicHandler? handler)
    {
        _handler = handler;
    }

    public void SetHandler(IGameLogicHandler? newHandler) => _handler = newHandler;

    /// <summary>Empties the board for the next match of the same game, as a new board would be.</summary>
    internal void ResetForNewMatch(IGameLogicHandler? newHandler)
    {
        _handler = newHandler;
        _spareBranches.AddRange(Branches);
        Branches.Clear();
        Spinner = null;
        Centric = null;
        TilesOnBoard = 0;
    }

    public void PutTile(TileConnector? tail, Tile tile) => PutTile(FindBranch(tail), tile);

    public void PutTile(BranchType type, Tile tile) => PutTile(FindBranch(type), tile);

    public void PutTile(Branch? branch, Tile tile)
    {
        // Every check comes before the first change, so a rejected tile leaves the board as it was.
        EnsureCanPut(branch, tile);
        PutCheckedTile(branch, tile);
    }

    /// <summary>Places a tile that <see cref="EnsureCanPut(Branch?, Tile)"/> has accepted on that branch.</summary>
    internal void PutCheckedTile(Branch? branch, Tile tile)
    {
        if (IsBoardEmpty())
        {
            OpenLine(tile);
        }
        else if (ShouldBecomeSpinner(tile))
        {
            MakeSpinner(tile);
            JoinSpinnerAlongLine(branch!, tile);
        }
        else
        {
            branch!.AddTile(tile);
        }

        OpenSideBranchesWhenReady();
        tile.IsOnTable = true;
        TilesOnBoard++;
        _handler?.OnPutTileOnBoard(tile);
    }

    public TileConnector? FindAnyTailForTile(Tile tile)
    {
        int ends = tile.EndValueMask();
        List<Branch> branches = Branches;
        for (int index = 0; index < branches.Count; index++)
        {
            TileConnector tail = branches[index].Tail;
            bool fits = ends >= 0 && (uint)tail.Value < Tile.ValueMaskBits
                ? ((ends >> tail.Value) & 1) != 0
                : tile.HasConnectorWithValue(tail.Value);
            if (fits)
            {
                return tail;
            }
        }

        return null;
    }

    public List<TileConnector> GetTailConnectors()
    {
        var tails = new List<TileConnector>(Branches.Count);
        GetTailConnectors(tails);
        return tails;
    }

    /// <summary>The open ends in branch order, appended to <paramref name="tails"/>: for callers that keep one list.</summary>
    public void GetTailConnectors(List<TileConnector> tails)
    {
        foreach (Branch branch in Branches)
        {
            tails.Add(branch.Tail);
        }
    }

    public List<int> GetTailConnectorValues()
    {
        var values = new List<int>(Branches.Count);
        foreach (Branch branch in Branches)
        {
            values.Add(branch.Tail.Value);
        }

        return values;
    }

    /// <summary>Whether the tile carries the value of any open end.</summary>
    public bool FitsAnyTail(Tile tile) => FindAnyTailForTile(tile) != null;

    /// <summary>
    /// Bit v is set when an open end shows v, so that one mask answers <see cref="FitsAnyTail"/> for a whole hand;
    /// -1 when an end shows a value no bit can stand for.
    /// </summary>
    internal int TailValueMask()
    {
        int mask = 0;
        List<Branch> branches = Branches;
        for (int index = 0; index < branches.Count; index++)
        {
            int value = branches[index].Tail.Value;
            if ((uint)value >= Tile.ValueMaskBits)
            {
                return -1;
            }

            mask |= 1 << value;
        }

        return mask;
    }

    public bool IsBoardEmpty() => Branches.Count == 0;

    /// <summary>
    /// Raises the error that placing the tile on the branch of that open end would raise, without changing anything;
    /// returns that branch (none on an empty board).
    /// </summary>
    internal Branch? EnsureCanPut(TileConnector? tail, Tile tile)
    {
        Branch? branch = FindBranch(tail);
        EnsureCanPut(branch, tile);
        return branch;
    }

    private void EnsureCanPut(Branch? branch, Tile tile)
    {
        if (IsBoardEmpty())
        {
            return;
        }

        if (branch == null)
        {
            throw new GameLogicException("Branch wasn't found!");
        }

        if (ShouldBecomeSpinner(tile))
        {
            branch.EnsureJoinFits(tile.GetConnector(0));
        }
        else
        {
            branch.FindJoin(tile);
        }
    }

    private Branch? FindBranch(TileConnector? tail)
    {
        if (tail == null)
        {
            return null;
        }

        List<Branch> branches = Branches;
        for (int index = 0; index < branches.Count; index++)
        {
            if (ReferenceEquals(branches[index].Tail, tail))
            {
                return branches[index];
            }
        }

        return null;
    }

    private Branch? FindBranch(BranchType type)
    {
        foreach (Branch branch in Branches)
        {
            if (branch.Type == type)
            {
                return branch;
            }
        }

        return null;
    }

    private bool HasBranch(BranchType type) => FindBranch(type) != null;

    private bool ShouldBecomeSpinner(Tile tile) => IsSpinnerAllowed && Spinner == null && tile.IsDouble;

    private void OpenLine(Tile tile)
    {
        Branches.Add(NewBranch(BranchType.Left, tile.GetConnector(0)));
        Branches.Add(NewBranch(BranchType.Right, tile.GetConnector(1)));
        MoveCentreMark(tile);
        if (ShouldBecomeSpinner(tile))
        {
            MakeSpinner(tile);
        }
    }

    private Branch NewBranch(BranchType type, TileConnector tail)
    {
        if (_spareBranches.Count == 0)
        {
            return new Branch(type, tail);
        }

        Branch branch = _spareBranches[^1];
        _spareBranches.RemoveAt(_spareBranches.Count - 1);
        branch.Restart(type, tail);
        return branch;
    }

    private static void JoinSpinnerAlongLine(Branch branch, Tile spinner)
    {
        if (branch.Type == BranchType.Left)
        {
            branch.AddTile(spinner.GetConnector(1), spinner.GetConnector(0));
        }
        else
        {
            branch.AddTile(spinner.GetConnector(0), spinner.GetConnector(1));
        }
    }

    private void MakeSpinner(Tile tile)
    {
        MoveCentreMark(tile);
        tile.MakeSpinner();
        Spinner = tile;
        _handler?.OnTileBecomesSpinner(tile);
    }

    private void MoveCentreMark(Tile tile)
    {
        if (Centric != null)
        {
            Centric.IsCentric = false;
        }

        Centric = tile;
        tile.IsCentric = true;
    }

    // The spinner's side ends open only once both ends along the line carry a tile.
    private void OpenSideBranchesWhenReady()
    {
        if (Spinner == null || HasBranch(BranchType.Top))
        {
            return;
        }

        if (Spinner.GetConnector(0).Connected != null && Spinner.GetConnector(1).Connected != null)
        {
            Branches.Add(NewBranch(BranchType.Top, Spinner.GetConnector(2)));
            Branches.Add(NewBranch(BranchType.Bottom, Spinner.GetConnector(3)));
        }
    }
}
