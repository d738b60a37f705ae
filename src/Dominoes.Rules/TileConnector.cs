namespace DominoLogic;

/// <summary>One end of a tile; joined ends point at each other.</summary>
public sealed class TileConnector
{
    public Tile Parent { get; private set; } = null!;
    public int ConnectorIndex { get; private set; }
    public int Value { get; private set; }
    public TileConnector? Connected { get; private set; }
    public bool IsTail { get; set; }

    // For the saved-game reader, which fills every member itself.
    private TileConnector()
    {
    }

    public TileConnector(Tile parent, int connectorIndex, int value)
    {
        Parent = parent;
        ConnectorIndex = connectorIndex;
        Value = value;
    }

    public TileConnector GetOppositeConnector() => Parent.GetOppositeConnector(ConnectorIndex);

    /// <summary>Links this end to another one; the caller links the other direction.</summary>
    public void Connect(TileConnector other) => Connected = other;

    public void Disconnect() => Connected = null;
}
