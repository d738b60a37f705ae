/*
 * Filters tiles by their end values with deferred queries; a sequence of values is enumerated
 * again for each tile.
 */
namespace DominoLogic;

public static class TileHelper
{
    public static IEnumerable<Tile> FindTilesWithValue(IEnumerable<Tile> tiles, int value) =>
        tiles.Where(tile => tile.HasConnectorWithValue(value));

    public static IEnumerable<Tile> FindTilesWithValues(IEnumerable<Tile> tiles, IEnumerable<int> values) =>
        tiles.Where(tile => values.Any(tile.HasConnectorWithValue));
}
