namespace DominoLogic;

/// <summary>The line of play of one match: its branches, centre tile and spinner.</summary>
public class Board
{
    private IGameLogicHandler? handler;

    public bool IsSpinnerAllowed { get; set; }
    public Tile? Spinner { get; private set; }
    public Tile? Centric { get; private set; }
    public List<Branch> Branches { get; private set; } = [];
    public int TilesOnBoard { get; private set; }

    // Not an automatic property, so the saved game does not write it.
    public IGameLogicHandler? Handler => handler;

    // For the saved-game reader, which fills every member itself.
    private Board()
    {
    }

    public Board(IGameLogicHandler? handler)
    {
        this.handler = handler;
    }

    public void SetHandler(IGameLogicHandler? newHandler) => handler = newHandler;

    public void PutTile(TileConnector? tail, Tile tile) => PutTile(FindBranch(tail), tile);

    public void PutTile(BranchType type, Tile tile) => PutTile(Branches.Find(branch => branch.Type == type), tile);

    public void PutTile(Branch? branch, Tile tile)
    {
        // Every check comes before the first change, so a rejected tile leaves the board as it was.
        EnsureCanPut(branch, tile);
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
        handler?.OnPutTileOnBoard(tile);
    }

    public TileConnector? FindAnyTailForTile(Tile tile) =>
        Branches.Find(branch => tile.HasConnectorWithValue(branch.Tail.Value))?.Tail;

    public List<TileConnector> GetTailConnectors() => Branches.ConvertAll(branch => branch.Tail);

    public List<int> GetTailConnectorValues() => Branches.ConvertAll(branch => branch.Tail.Value);

    public bool IsBoardEmpty() => Branches.Count == 0;

    /// <summary>Raises the error that placing the tile on the branch of that open end would raise, without changing anything.</summary>
    internal void EnsureCanPut(TileConnector? tail, Tile tile) => EnsureCanPut(FindBranch(tail), tile);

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

    private Branch? FindBranch(TileConnector? tail) =>
        tail == null ? null : Branches.Find(branch => ReferenceEquals(branch.Tail, tail));

    private bool ShouldBecomeSpinner(Tile tile) => IsSpinnerAllowed && Spinner == null && tile.IsDouble;

    private void OpenLine(Tile tile)
    {
        Branches.Add(new Branch(BranchType.Left, tile.GetConnector(0)));
        Branches.Add(new Branch(BranchType.Right, tile.GetConnector(1)));
        MoveCentreMark(tile);
        if (ShouldBecomeSpinner(tile))
        {
            MakeSpinner(tile);
        }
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
        handler?.OnTileBecomesSpinner(tile);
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
        if (Spinner == null || Branches.Exists(branch => branch.Type == BranchType.Top))
        {
            return;
        }

        if (Spinner.GetConnector(0).Connected != null && Spinner.GetConnector(1).Connected != null)
        {
            Branches.Add(new Branch(BranchType.Top, Spinner.GetConnector(2)));
            Branches.Add(new Branch(BranchType.Bottom, Spinner.GetConnector(3)));
        }
    }
}
