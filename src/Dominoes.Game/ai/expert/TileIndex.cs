using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// The 28 tiles of a double-six set as numbers 0–27, in the order the rules create them (0-0, 0-1 … 6-6),
/// with per-tile and per-value bit masks so that hands and queries are single integer operations.
/// </summary>
public static class TileIndex
{
    public const int Count = 28;
    public const int Values = 7;
    public const uint AllTiles = (1u << Count) - 1;

    private static readonly byte[] Low = new byte[Count];
    private static readonly byte[] High = new byte[Count];
    private static readonly uint[] WithValue = new uint[Values];
    private static readonly int[,] ByValues = new int[Values, Values];

    static TileIndex()
    {
        int index = 0;
        for (int i = 0; i < Values; i++)
        {
            for (int j = i; j < Values; j++)
            {
                Low[index] = (byte)i;
                High[index] = (byte)j;
                WithValue[i] |= 1u << index;
                WithValue[j] |= 1u << index;
                ByValues[i, j] = ByValues[j, i] = index;
                index++;
            }
        }
    }

    public static int LowOf(int tile) => Low[tile];
    public static int HighOf(int tile) => High[tile];
    public static int PipsOf(int tile) => Low[tile] + High[tile];
    public static bool IsDouble(int tile) => Low[tile] == High[tile];

    /// <summary>Every tile that shows <paramref name="value"/> on either half.</summary>
    public static uint TilesWithValue(int value) => WithValue[value];

    /// <summary>The other half of a tile joined through a half of <paramref name="value"/>.</summary>
    public static int OtherHalf(int tile, int value) => Low[tile] == value ? High[tile] : Low[tile];

    public static int Of(int a, int b) => ByValues[a, b];

    public static int Of(Tile tile) => ByValues[tile.GetConnector(0).Value, tile.GetConnector(1).Value];

    public static uint MaskOf(IReadOnlyList<Tile> tiles)
    {
        uint mask = 0;
        for (int i = 0; i < tiles.Count; i++)
            mask |= 1u << Of(tiles[i]);
        return mask;
    }

    /// <summary>Sum of the pips of every tile in the mask.</summary>
    public static int PipsOf(uint mask)
    {
        int sum = 0;
        while (mask != 0)
        {
            int tile = System.Numerics.BitOperations.TrailingZeroCount(mask);
            sum += Low[tile] + High[tile];
            mask &= mask - 1;
        }
        return sum;
    }
}
