using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How every seat plays in a search's imagined continuations: in All Fives the play that scores most now, else
/// the heaviest tile; a seat with nothing to play draws while the variant lets it, then passes. Quick and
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

    /// <summary>The greedy choice among <paramref name="playable"/> tiles.</summary>
    public static void Choose(in PlayoutState state, uint playable, out int bestTile, out int bestEnd)
    {
        bestTile = -1;
        bestEnd = PlayoutState.NoEnd;
        int bestScore = -1, bestPips = -1;
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            int pips = TileIndex.PipsOf(tile);
            if (state.EndCount == 0)
            {
                int score = state.IsAllFives ? FivesScore(state.PredictCount(tile, PlayoutState.NoEnd)) : 0;
                Consider(tile, PlayoutState.NoEnd, score, pips, ref bestTile, ref bestEnd, ref bestScore, ref bestPips);
                continue;
            }
            for (int end = 0; end < state.EndCount; end++)
            {
                if (!state.Fits(tile, end))
                    continue;
                int score = state.IsAllFives ? FivesScore(state.PredictCount(tile, end)) : 0;
                Consider(tile, end, score, pips, ref bestTile, ref bestEnd, ref bestScore, ref bestPips);
                if (!state.IsAllFives)
                    break;
            }
        }
    }

    private static int FivesScore(int count) => count % 5 == 0 ? count : 0;

    private static void Consider(int tile, int end, int score, int pips,
        ref int bestTile, ref int bestEnd, ref int bestScore, ref int bestPips)
    {
        if (score > bestScore || (score == bestScore && pips > bestPips))
        {
            bestTile = tile;
            bestEnd = end;
            bestScore = score;
            bestPips = pips;
        }
    }
}
