using DominoLogic;

namespace Dominoes.TestSupport;

/// <summary>Compact text forms of tiles: "2-5" is a tile with 2 on connector 0 and 5 on connector 1.</summary>
public static class TileText
{
    public static string Of(Tile tile) => $"{tile.GetConnector(0).Value}-{tile.GetConnector(1).Value}";

    public static string Of(IEnumerable<Tile> tiles) => string.Join(" ", tiles.Select(Of));

    /// <summary>The two values of a tile's name; a clear error for anything but two values from 0 to 6.</summary>
    public static (int First, int Second) ValuesOf(string name)
    {
        string[] parts = name.Split('-');
        if (parts.Length != 2 || !IsDots(parts[0], out int first) || !IsDots(parts[1], out int second))
        {
            throw new PositionFormatException($"\"{name}\" is not a tile: write it as two values from {Tile.MinDots} to {Tile.MaxDots}, such as 2-5");
        }

        return (first, second);
    }

    public static Tile NewTile(string name)
    {
        (int first, int second) = ValuesOf(name);
        return new Tile(first, second);
    }

    public static List<Tile> NewTiles(string text) => Words(text).Select(NewTile).ToList();

    /// <summary>The set's own tile of that name, named either way round.</summary>
    public static Tile Find(GameLogic game, string name)
    {
        (int a, int b) = ValuesOf(name);
        foreach (Tile tile in game.Set)
        {
            int first = tile.GetConnector(0).Value;
            int second = tile.GetConnector(1).Value;
            if ((first == a && second == b) || (first == b && second == a))
            {
                return tile;
            }
        }

        throw new PositionFormatException($"the game's set has no tile {name}" + (game.Set.Count == 0 ? " (the game has not been dealt yet)" : ""));
    }

    /// <summary>
    /// Plays "2-5 R5-5 L2-2" onto a board: a tile alone opens an empty board or goes to the first open end that
    /// takes it; a tile after a branch's initial (L, R, T, B) goes to that branch. <paramref name="tileOf"/> supplies
    /// the tile object for a name. The board's own errors come out as they are.
    /// </summary>
    public static void Place(DominoLogic.Board board, string moves, Func<string, Tile> tileOf)
    {
        foreach (string move in Words(moves))
        {
            if (char.IsDigit(move[0]))
            {
                Tile tile = tileOf(move);
                if (board.IsBoardEmpty())
                {
                    board.PutTile((Branch?)null, tile);
                }
                else
                {
                    board.PutTile(board.FindAnyTailForTile(tile), tile);
                }
            }
            else
            {
                board.PutTile(BranchOf(move[0]), tileOf(move[1..]));
            }
        }
    }

    public static BranchType BranchOf(char initial) => initial switch
    {
        'L' => BranchType.Left,
        'R' => BranchType.Right,
        'T' => BranchType.Top,
        'B' => BranchType.Bottom,
        _ => throw new PositionFormatException($"\"{initial}\" names no branch: use L, R, T or B"),
    };

    /// <summary>"L", "R", "T" or "B" for the branch whose open end this is; "-" for none.</summary>
    public static string BranchOf(DominoLogic.Board board, TileConnector? tail) =>
        tail == null ? "-" : board.Branches.Single(branch => ReferenceEquals(branch.Tail, tail)).Type.ToString()[..1];

    public static string TailValues(DominoLogic.Board board) => string.Join(",", board.GetTailConnectorValues());

    internal static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static bool IsDots(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, null, out value) && value is >= Tile.MinDots and <= Tile.MaxDots;
}
