/*
 * Finds the tiles whose ends show wanted values, all through Tile.HasConnectorWithValue. The
 * IEnumerable versions search only while their result is enumerated, so they see the tiles as they
 * are then; the list version finishes before it returns.
 */
namespace DominoLogic;

public static class TileHelper
{
    public static IEnumerable<Tile> FindTilesWithValue(IEnumerable<Tile> tiles, int value)
    {
        foreach (Tile tile in tiles)
        {
            if (tile.HasConnectorWithValue(value))
            {
                yield return tile;
            }
        }
    }

    public static IEnumerable<Tile> FindTilesWithValues(IEnumerable<Tile> tiles, IEnumerable<int> values)
    {
        foreach (Tile tile in tiles)
        {
            if (HasAnyValue(tile, values))
            {
                yield return tile;
            }
        }
    }

    /// <summary>The tiles carrying any of the values, in their order, each once, appended to <paramref name="found"/>.</summary>
    public static void FindTilesWithValues(IReadOnlyList<Tile> tiles, IReadOnlyList<int> values, List<Tile> found)
    {
        // The list being filled must not be the one searched, or the loop would keep reaching the
        // tiles it adds.
        for (int t = 0; t < tiles.Count; t++)
        {
            Tile tile = tiles[t];
            for (int v = 0; v < values.Count; v++)
            {
                if (tile.HasConnectorWithValue(values[v]))
                {
                    found.Add(tile);
                    // With values 3 and 5, tile [3, 5] is added at 3 and never tested against 5.
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Runs through the values afresh for each tile, so they must be repeatable.
    /// </summary>
    private static bool HasAnyValue(Tile tile, IEnumerable<int> values)
    {
        foreach (int value in values)
        {
            if (tile.HasConnectorWithValue(value))
            {
                return true;
            }
        }

        return false;
    }
}
