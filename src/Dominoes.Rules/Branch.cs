namespace DominoLogic;

/// <summary>One line of play growing from the centre; it only knows its open end.</summary>
public class Branch
{
    public BranchType Type { get; private set; }
    public TileConnector Tail { get; set; } = null!;

    // For the saved-game reader, which fills every member itself.
    private Branch()
    {
    }

    public Branch(BranchType type, TileConnector tail)
    {
        Restart(type, tail);
    }

    /// <summary>Makes this object a branch just opened, for a board that reuses its branches.</summary>
    internal void Restart(BranchType type, TileConnector tail)
    {
        Type = type;
        Tail = tail;
        tail.IsTail = true;
    }

    public void AddTile(TileConnector join, TileConnector newTail)
    {
        EnsureJoinFits(join);
        Tail.Connect(join);
        Tail.IsTail = false;
        join.Connect(Tail);
        Tail = newTail;
        newTail.IsTail = true;
    }

    public void AddTile(Tile tile)
    {
        TileConnector join = FindJoin(tile);
        AddTile(join, join.GetOppositeConnector());
    }

    internal void EnsureJoinFits(TileConnector join)
    {
        if (Tail.Value != join.Value)
        {
            throw new GameLogicException(
                $"Impossible to connect tile connectors with different values ({Tail.Parent}, {join.Parent})");
        }
    }

    internal TileConnector FindJoin(Tile tile) =>
        tile.GetConnectorWithValue(Tail.Value)
        ?? throw new GameLogicException(
            $"Tile doesn't have connector with equivalent value for the branch's tail ({Tail.Parent}, {tile})");
}
