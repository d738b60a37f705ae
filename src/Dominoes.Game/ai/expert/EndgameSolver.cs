using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// Plays one sampled deal of a nearly finished hand perfectly: every seat's every move is tried, the seat's team
/// taking the best and the other team the worst for it (the teams alternate around the table), with alpha-beta
/// cut-offs. Near the end of a hand this replaces the quick playout, whose guesses cost points there.
/// </summary>
public static class EndgameSolver
{
    /// <summary>The chance of winning the game for <paramref name="team"/> after perfect play from <paramref name="state"/>.</summary>
    public static double Value(in PlayoutState state, int team, double alpha = 0, double beta = 1)
    {
        if (state.Status != PlayoutStatus.InProgress)
            return GameWinChance.Of(team, in state);
        var next = state;
        int seat = next.Current;
        uint playable = next.PlayableOf(seat);
        while (playable == 0 && next.DrawsFromBoneyard && next.BoneyardLeft > 0)
        {
            next.Draw();
            playable = next.PlayableOf(seat);
        }
        if (playable == 0)
        {
            next.Pass();
            return Value(in next, team, alpha, beta);
        }

        bool maximising = next.TeamOf(seat) == team;
        double best = maximising ? 0 : 1;
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            int ends = Math.Max(1, next.EndCount);
            for (int end = 0; end < ends; end++)
            {
                int target = next.EndCount == 0 ? PlayoutState.NoEnd : end;
                if (!next.Fits(tile, target) || SameAsEarlierEnd(in next, tile, end))
                    continue;
                var child = next;
                child.Play(tile, target);
                double value = Value(in child, team, alpha, beta);
                if (maximising)
                {
                    best = Math.Max(best, value);
                    alpha = Math.Max(alpha, value);
                }
                else
                {
                    best = Math.Min(best, value);
                    beta = Math.Min(beta, value);
                }
                if (alpha >= beta)
                    return best;
            }
        }
        return best;
    }

    /// <summary>Tiles in every hand together; the solver is used only below a small number of them.</summary>
    public static int TilesInHands(in PlayoutState state)
    {
        int count = 0;
        for (int seat = 0; seat < state.Seats; seat++)
            count += BitOperations.PopCount(state.Hands[seat]);
        return count;
    }

    // Two plain ends of one number lead to the same position; trying the second would only double the work.
    public static bool SameAsEarlierEnd(in PlayoutState state, int tile, int end)
    {
        if (state.EndKindOf[end] != EndKind.Plain)
            return false;
        for (int earlier = 0; earlier < end; earlier++)
        {
            if (state.EndKindOf[earlier] == EndKind.Plain && state.EndValue[earlier] == state.EndValue[end])
                return true;
        }
        return false;
    }
}
