using System.Numerics;
using Dominoes.Game.Ai.Expert;

namespace Dominoes.Game.Ai.Yardstick;

/// <summary>
/// The plainest playout: every seat makes the play that scores most now (All Fives), the heaviest tile on ties and
/// in the other variants; a seat with nothing to play draws while it may, then passes.
/// </summary>
public static class GreedyPlayout
{
    public static void PlayToEnd(ref PlayoutState state)
    {
        while (state.Status == PlayoutStatus.InProgress)
        {
            uint playable = state.DrawUntilPlayable();
            if (playable == 0)
            {
                state.Pass();
                continue;
            }
            Choose(in state, playable, out int tile, out int end);
            state.Play(tile, end);
        }
    }

    public static void Choose(in PlayoutState state, uint playable, out int bestTile, out int bestEnd)
    {
        bestTile = -1;
        bestEnd = PlayoutState.NoEnd;
        int bestKey = -1;
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            int ends = Math.Max(1, state.EndCount);
            for (int e = 0; e < ends; e++)
            {
                int end = state.EndCount == 0 ? PlayoutState.NoEnd : e;
                if (!state.Fits(tile, end))
                    continue;
                int count = state.IsAllFives ? state.PredictCount(tile, end) : 0;
                int score = count % 5 == 0 ? count : 0;
                int key = (score << 8) | TileIndex.PipsOf(tile);
                if (key > bestKey)
                    (bestTile, bestEnd, bestKey) = (tile, end, key);
            }
        }
    }
}
