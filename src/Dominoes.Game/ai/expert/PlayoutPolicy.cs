using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How every seat plays in a search's imagined continuations: the play a strong fixed level would make (see
/// <see cref="Choose"/>); a seat with nothing to play draws while the variant lets it, then passes. Quick and
/// sensible, so that thousands of continuations per decision tell good moves from bad.
/// </summary>
public static class PlayoutPolicy
{
    public static void PlayToEnd(ref PlayoutState state)
    {
        while (state.Status == PlayoutStatus.InProgress)
        {
            int seat = state.Current;
            uint playable = state.PlayableOf(seat);
            while (playable == 0 && state.DrawsFromBoneyard && state.BoneyardLeft > 0)
            {
                state.Draw();
                playable = state.PlayableOf(seat);
            }
            if (playable == 0)
            {
                state.Pass();
                continue;
            }
            Choose(in state, playable, out int tile, out int end);
            state.Play(tile, end);
        }
    }

    /// <summary>
    /// The choice among <paramref name="playable"/> tiles: most points now (All Fives), then the move that leaves the
    /// hand the most fitting (tile, end) pairs, then a double, then the heavier tile. That is how the strong fixed
    /// levels play, so the continuations look like the tables the Expert really meets.
    /// </summary>
    public static void Choose(in PlayoutState state, uint playable, out int bestTile, out int bestEnd)
    {
        bestTile = -1;
        bestEnd = PlayoutState.NoEnd;
        int bestKey = -1;
        uint hand = state.Hands[state.Current];
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            if (state.EndCount == 0)
            {
                int score = state.IsAllFives ? FivesScore(state.PredictCount(tile, PlayoutState.NoEnd)) : 0;
                int followUps = OpeningFollowUps(hand & ~(1u << tile), tile);
                Consider(tile, PlayoutState.NoEnd, Key(score, followUps, tile), ref bestTile, ref bestEnd, ref bestKey);
                continue;
            }
            for (int end = 0; end < state.EndCount; end++)
            {
                if (!state.Fits(tile, end))
                    continue;
                int score = state.IsAllFives ? FivesScore(state.PredictCount(tile, end)) : 0;
                int followUps = FollowUps(in state, hand & ~(1u << tile), tile, end);
                Consider(tile, end, Key(score, followUps, tile), ref bestTile, ref bestEnd, ref bestKey);
            }
        }
    }

    /// <summary>Fitting (tile, end) pairs of <paramref name="rest"/> once <paramref name="tile"/> joins <paramref name="end"/>.</summary>
    public static int FollowUps(in PlayoutState state, uint rest, int tile, int end)
    {
        int count = BitOperations.PopCount(rest & TileIndex.TilesWithValue(TileIndex.OtherHalf(tile, state.EndValue[end])));
        for (int e = 0; e < state.EndCount; e++)
        {
            if (e != end)
                count += BitOperations.PopCount(rest & TileIndex.TilesWithValue(state.EndValue[e]));
        }
        return count;
    }

    private static int OpeningFollowUps(uint rest, int tile) =>
        BitOperations.PopCount(rest & TileIndex.TilesWithValue(TileIndex.LowOf(tile)))
        + BitOperations.PopCount(rest & TileIndex.TilesWithValue(TileIndex.HighOf(tile)));

    private static int FivesScore(int count) => count % 5 == 0 ? count : 0;

    // Points, then follow-ups, then a double, then pips, packed so that one comparison orders them.
    private static int Key(int score, int followUps, int tile) =>
        (score << 16) | (followUps << 6) | ((TileIndex.IsDouble(tile) ? 1 : 0) << 5) | TileIndex.PipsOf(tile);

    private static void Consider(int tile, int end, int key, ref int bestTile, ref int bestEnd, ref int bestKey)
    {
        if (key > bestKey)
        {
            bestTile = tile;
            bestEnd = end;
            bestKey = key;
        }
    }
}
