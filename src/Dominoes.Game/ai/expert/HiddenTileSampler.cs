using System.Numerics;
using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// Deals the tiles a seat cannot see (the other hands and the boneyard) at random, consistent with what it knows:
/// each hand's size, the boneyard's size and the numbers each seat is known not to hold. The tiles are taken in
/// the order of their numbers before shuffling, so the deal depends only on that knowledge and the random source,
/// never on where the tiles really are.
/// </summary>
public sealed class HiddenTileSampler
{
    // Voids are rarely contradictory; when many shuffles in a row fail, they are dropped rather than loop on.
    private const int AttemptsWithVoids = 64;

    private readonly byte[] _unknown = new byte[TileIndex.Count];
    private readonly int[] _order = new int[TableKnowledge.MaxSeats];
    private readonly FourOf<uint> _allowed;
    private readonly FourOf<int> _sizes;
    private readonly int _unknownCount;
    private readonly uint _unknownMask;
    private readonly int _seats;
    private readonly int _self;
    private readonly int _boneyardSize;

    /// <summary>
    /// The sampler of <paramref name="seat"/> at the live table, <paramref name="root"/> read for it: it cannot see any
    /// tile outside its hand and the board.
    /// </summary>
    public static HiddenTileSampler ForSeat(GameMode mode, int seat, in PlayoutState root, ReadOnlySpan<int> handSizes, TableKnowledge? knowledge)
    {
        uint unknown = TileIndex.AllTiles & ~root.Hands[seat] & ~PlayoutStateReader.BoardTiles(mode);
        return new HiddenTileSampler(unknown, seat, handSizes, mode.Boneyard.Count, knowledge);
    }

    public HiddenTileSampler(uint unknownTiles, int self, ReadOnlySpan<int> handSizes, int boneyardSize, TableKnowledge? knowledge)
    {
        _seats = handSizes.Length;
        _unknownMask = unknownTiles;
        _self = self;
        _boneyardSize = boneyardSize;
        for (int tile = 0; tile < TileIndex.Count; tile++)
        {
            if ((unknownTiles & (1u << tile)) != 0)
                _unknown[_unknownCount++] = (byte)tile;
        }
        int needed = boneyardSize;
        for (int seat = 0; seat < _seats; seat++)
        {
            if (seat == self)
                continue;
            _sizes[seat] = handSizes[seat];
            needed += handSizes[seat];
            _allowed[seat] = AllowedTiles(knowledge?.VoidsOf(seat) ?? 0);
        }
        if (needed != _unknownCount)
            throw new ArgumentException($"{_unknownCount} hidden tiles cannot fill hands and boneyard of {needed}.");
        OrderByConstraint();
    }

    public int BoneyardSize => _boneyardSize;

    /// <summary>Tiles in the hands the seat cannot see.</summary>
    public int HiddenInHands => _unknownCount - _boneyardSize;

    /// <summary>Fills every hand but the seat's own and the boneyard of <paramref name="state"/>.</summary>
    public void Fill(ref PlayoutState state, Random random)
    {
        Span<byte> shuffled = stackalloc byte[TileIndex.Count];
        for (int attempt = 0; ; attempt++)
        {
            _unknown.AsSpan(0, _unknownCount).CopyTo(shuffled);
            Shuffle(shuffled[.._unknownCount], random);
            if (TryDeal(ref state, shuffled[.._unknownCount], useVoids: attempt < AttemptsWithVoids))
                return;
        }
    }

    private bool TryDeal(ref PlayoutState state, Span<byte> shuffled, bool useVoids)
    {
        uint taken = 0;
        for (int i = 0; i < _seats - 1; i++)
        {
            int seat = _order[i];
            uint allowed = useVoids ? _allowed[seat] : TileIndex.AllTiles;
            uint hand = 0;
            int need = _sizes[seat];
            for (int k = 0; k < shuffled.Length && need > 0; k++)
            {
                uint bit = 1u << shuffled[k];
                if ((taken & bit) == 0 && (allowed & bit) != 0)
                {
                    hand |= bit;
                    taken |= bit;
                    need--;
                }
            }
            if (need > 0)
                return false;
            state.Hands[seat] = hand;
        }
        int count = 0;
        foreach (byte tile in shuffled)
        {
            if ((taken & (1u << tile)) == 0)
                state.Boneyard[count++] = tile;
        }
        state.BoneyardCount = _boneyardSize;
        state.BoneyardHead = 0;
        return true;
    }

    // The seats with the fewest possible tiles choose first, so a tight seat is not starved by a free one.
    private void OrderByConstraint()
    {
        int n = 0;
        for (int seat = 0; seat < _seats; seat++)
        {
            if (seat != _self)
                _order[n++] = seat;
        }
        var sortable = _order.AsSpan(0, n);
        for (int i = 1; i < sortable.Length; i++)
        {
            for (int j = i; j > 0 && Room(sortable[j]) < Room(sortable[j - 1]); j--)
                (sortable[j], sortable[j - 1]) = (sortable[j - 1], sortable[j]);
        }
    }

    private int Room(int seat) => BitOperations.PopCount(_allowed[seat] & _unknownMask) - _sizes[seat];

    private static uint AllowedTiles(int voids)
    {
        uint allowed = TileIndex.AllTiles;
        for (int value = 0; value < TileIndex.Values; value++)
        {
            if ((voids & (1 << value)) != 0)
                allowed &= ~TileIndex.TilesWithValue(value);
        }
        return allowed;
    }

    private static void Shuffle(Span<byte> tiles, Random random)
    {
        for (int i = tiles.Length - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (tiles[i], tiles[j]) = (tiles[j], tiles[i]);
        }
    }
}
