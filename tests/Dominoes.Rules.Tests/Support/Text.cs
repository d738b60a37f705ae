using DominoLogic;

namespace Dominoes.Rules.Tests.Support;

/// <summary>Compact text forms of tiles: "2-5" is a tile with 2 on connector 0 and 5 on connector 1.</summary>
public static class Text
{
    public static string Of(Tile tile) => $"{tile.GetConnector(0).Value}-{tile.GetConnector(1).Value}";

    public static string Of(IEnumerable<Tile> tiles) => string.Join(" ", tiles.Select(Of));

    public static Tile NewTile(string text)
    {
        string[] parts = text.Split('-');
        return new Tile(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    public static List<Tile> NewTiles(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(NewTile).ToList();

    /// <summary>
    /// Plays "2-5 R5-5 L2-2" onto a board: the first tile opens it, later ones name their branch by its initial
    /// (L, R, T, B). <paramref name="tileOf"/> supplies the tile object for a text.
    /// </summary>
    public static void Place(DominoLogic.Board board, string moves, Func<string, Tile> tileOf)
    {
        foreach (string move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (char.IsDigit(move[0]))
            {
                board.PutTile((Branch?)null, tileOf(move));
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
        _ => throw new ArgumentException("Unknown branch " + initial),
    };

    public static string TailValues(DominoLogic.Board board) => string.Join(",", board.GetTailConnectorValues());
}
