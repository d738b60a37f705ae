using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>The legal moves of a seat, one of each pair that leaves the same ends (a tile on either of two equal plain ends).</summary>
public static class DistinctMoves
{
    private const int MovesRoom = 64;

    public static ExpertMove[] Of(GameMode mode, Player player, in PlayoutState root)
    {
        var moves = new List<ExpertMove>();
        // Room for every move of a hand from the start: growing it compiled its resize in the middle of a game's frame.
        var seen = new HashSet<(int, ulong)>(MovesRoom);
        var tails = mode.Board.Branches;
        foreach (var tile in mode.GetPlayableTilesForTurn(player))
        {
            int number = TileIndex.Of(tile);
            if (tails.Count == 0)
            {
                moves.Add(new ExpertMove(tile, null, number, PlayoutState.NoEnd));
                continue;
            }
            for (int end = 0; end < tails.Count; end++)
            {
                if (!tile.HasConnectorWithValue(tails[end].Tail.Value))
                    continue;
                var after = root;
                after.Play(number, end);
                if (seen.Add((number, Signature(in after))))
                    moves.Add(new ExpertMove(tile, tails[end].Tail, number, end));
            }
        }
        return [.. moves];
    }

    private static ulong Signature(in PlayoutState state)
    {
        Span<ushort> ends = stackalloc ushort[4];
        for (int e = 0; e < state.EndCount; e++)
        {
            // A plain end's tile never changes the count, so only its number and kind tell two ends apart.
            int tile = state.EndKindOf[e] == EndKind.Plain ? 0 : (byte)state.EndTile[e];
            ends[e] = (ushort)(((byte)state.EndValue[e] << 8) | ((int)state.EndKindOf[e] << 5) | tile);
        }
        ends[..state.EndCount].Sort();
        ulong signature = (ulong)state.EndCount << 60 | (ulong)state.SpinnerLineJoins << 56;
        for (int e = 0; e < state.EndCount; e++)
            signature ^= (ulong)ends[e] << (14 * e);
        return signature;
    }
}
