using DominoLogic;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Builds a board from compact text: the centre tile, then one line per branch, "o" an ordinary tile and "d" a
/// double, e.g. <c>Build("o", "R: o o d o")</c>. Values are chosen so that each tile fits the open end; tiles are
/// told apart by identity, so repeats are fine. Returns the board and every tile in the order it was put.
/// </summary>
public static class BoardText
{
    public static (Board Board, List<Tile> Tiles) Build(string centre, params string[] branches) =>
        Build(spinner: false, centre, branches);

    public static (Board Board, List<Tile> Tiles) Build(bool spinner, string centre, params string[] branches)
    {
        var board = new Board(new NullGameHandler()) { IsSpinnerAllowed = spinner };
        var first = centre.Trim() == "d" ? new Tile(3, 3) : new Tile(2, 3);
        var tiles = new List<Tile> { first };
        board.PutTile((Branch?)null, first);
        foreach (var line in branches)
        {
            var parts = line.Split(':', 2);
            var type = parts[0].Trim() switch
            {
                "L" => BranchType.Left,
                "R" => BranchType.Right,
                "T" => BranchType.Top,
                "B" => BranchType.Bottom,
                var other => throw new ArgumentException("Unknown branch " + other),
            };
            foreach (var kind in parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int tail = board.Branches.Find(b => b.Type == type)!.Tail.Value;
                var tile = kind == "d" ? new Tile(tail, tail) : new Tile(tail, (tail + 1) % 7);
                board.PutTile(type, tile);
                tiles.Add(tile);
            }
        }
        return (board, tiles);
    }
}
