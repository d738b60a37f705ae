using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How every seat plays in a search's imagined continuations: the move with the highest weighted sum of what
/// <see cref="PlayoutWeights"/> names; a seat with nothing to play draws while the variant lets it, then passes.
/// The weights are fitted by self-play (<see cref="PlayoutWeightsTable"/>). Quick and sensible, so that thousands
/// of continuations per decision tell good moves from bad.
/// </summary>
public readonly struct PlayoutPolicy
{
    private readonly PlayoutWeights _weights;

    public PlayoutPolicy(PlayoutWeights weights)
    {
        _weights = weights;
    }

    /// <summary>The policy of the game a playout state belongs to, with the shipped weights.</summary>
    public static PlayoutPolicy Of(in PlayoutState state) => new(PlayoutWeightsTable.Shipped.WeightsOf(in state));

    public void PlayToEnd(ref PlayoutState state)
    {
        while (state.Status == PlayoutStatus.InProgress)
            Step(ref state);
    }

    /// <summary>The current seat's turn: it draws until something fits while it may, then plays or passes.</summary>
    public void Step(ref PlayoutState state)
    {
        uint playable = state.DrawUntilPlayable();
        if (playable == 0)
        {
            state.Pass();
            return;
        }
        Choose(in state, playable, out int tile, out int end);
        state.Play(tile, end);
    }

    /// <summary>The choice among <paramref name="playable"/> tiles; on equal sums the first met (lower tile, lower end) stays.</summary>
    public void Choose(in PlayoutState state, uint playable, out int bestTile, out int bestEnd)
    {
        bestTile = -1;
        bestEnd = PlayoutState.NoEnd;
        double bestValue = double.NegativeInfinity;
        uint hand = state.Hands[state.Current];
        int next = (state.Current + 1) % state.Seats;
        uint nextHand = state.TeamOf(next) != state.TeamOf(state.Current) ? state.Hands[next] : 0;
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            uint left = hand & ~(1u << tile);
            if (state.EndCount == 0)
            {
                int score = state.IsAllFives ? FivesScore(state.PredictCount(tile, PlayoutState.NoEnd)) : 0;
                uint ends = (1u << TileIndex.LowOf(tile)) | (1u << TileIndex.HighOf(tile));
                Consider(tile, PlayoutState.NoEnd, Value(score, OpeningFollowUps(left, tile), tile, nextHand, ends), ref bestTile, ref bestEnd, ref bestValue);
                continue;
            }
            for (int end = 0; end < state.EndCount; end++)
            {
                if (!state.Fits(tile, end))
                    continue;
                int score = state.IsAllFives ? FivesScore(state.PredictCount(tile, end)) : 0;
                uint ends = EndsAfter(in state, tile, end);
                Consider(tile, end, Value(score, FollowUps(in state, left, tile, end), tile, nextHand, ends), ref bestTile, ref bestEnd, ref bestValue);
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

    // The numbers the open ends show after the move, as bits; a spinner's side ends that it may open are left out.
    private static uint EndsAfter(in PlayoutState state, int tile, int end)
    {
        uint ends = 1u << TileIndex.OtherHalf(tile, state.EndValue[end]);
        for (int e = 0; e < state.EndCount; e++)
        {
            if (e != end)
                ends |= 1u << state.EndValue[e];
        }
        return ends;
    }

    private double Value(int score, int followUps, int tile, uint nextHand, uint ends)
    {
        double value = (_weights.Points * score) + (_weights.FollowUps * followUps) + (_weights.Pips * TileIndex.PipsOf(tile));
        if (TileIndex.IsDouble(tile))
            value += _weights.Double;
        if (nextHand != 0 && _weights.Block != 0 && (nextHand & FittingAny(ends)) == 0)
            value += _weights.Block;
        return value;
    }

    private static uint FittingAny(uint ends)
    {
        uint tiles = 0;
        for (uint rest = ends; rest != 0; rest &= rest - 1)
            tiles |= TileIndex.TilesWithValue(BitOperations.TrailingZeroCount(rest));
        return tiles;
    }

    private static int OpeningFollowUps(uint rest, int tile) =>
        BitOperations.PopCount(rest & TileIndex.TilesWithValue(TileIndex.LowOf(tile)))
        + BitOperations.PopCount(rest & TileIndex.TilesWithValue(TileIndex.HighOf(tile)));

    private static int FivesScore(int count) => count % 5 == 0 ? count : 0;

    private static void Consider(int tile, int end, double value, ref int bestTile, ref int bestEnd, ref double bestValue)
    {
        if (value > bestValue)
        {
            bestTile = tile;
            bestEnd = end;
            bestValue = value;
        }
    }
}
