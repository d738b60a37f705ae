namespace DominoLogic;

/// <summary>A seat of the game with its hand.</summary>
public class Player
{
    private IGameLogicHandler? _handler;

    public int Team { get; private set; }
    public List<Tile> Hand { get; private set; } = [];

    // Not an automatic property, so the saved game does not write it.
    public IGameLogicHandler? Handler => _handler;

    // For the saved-game reader, which fills every member itself.
    private Player()
    {
    }

    public Player(IGameLogicHandler? handler, int team)
    {
        _handler = handler;
        Team = team;
    }

    public void SetHandler(IGameLogicHandler? newHandler) => _handler = newHandler;

    public void SetNewHand(List<Tile> tiles) => Hand = tiles;

    public bool HasTile(Tile? tile) => IndexOf(tile) >= 0;

    public void AddTileFromBoneyard(Tile tile) => Hand.Add(tile);

    public int GetHandValue()
    {
        int value = 0;
        foreach (Tile tile in Hand)
        {
            value += tile.FullValue;
        }

        return value;
    }

    public Tile TakeFromHand(Tile tile)
    {
        int index = IndexOf(tile);
        if (index < 0)
        {
            throw new GameLogicException("Player doesn't have such tile " + tile);
        }

        return TakeFromHandAt(index, tile);
    }

    /// <summary><see cref="TakeFromHand"/> for a caller that has just found the tile at that place in the hand.</summary>
    internal Tile TakeFromHandAt(int index, Tile tile)
    {
        if ((uint)index >= (uint)Hand.Count || !ReferenceEquals(Hand[index], tile))
        {
            return TakeFromHand(tile);
        }

        Hand.RemoveAt(index);
        _handler?.OnTakeTileFromHand(this, tile);
        return tile;
    }

    internal int IndexOfTile(Tile? tile) => IndexOf(tile);

    private int IndexOf(Tile? tile)
    {
        for (int index = 0; index < Hand.Count; index++)
        {
            if (ReferenceEquals(Hand[index], tile))
            {
                return index;
            }
        }

        return -1;
    }
}
