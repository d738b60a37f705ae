using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// Fits the playout policy's weights by self-play in the playout simulator: from the strong fixed rule, each weight in
/// turn is scaled, shifted or switched off, and a change is kept when the team that plays it beats the team playing the
/// weights so far, over the same seeded deals with the seats swapped, by more than <see cref="MinGain"/> points a hand.
/// The same seed, deals and rounds give the same weights on any machine.
/// </summary>
public static class PlayoutWeightsFit
{
    /// <summary>Points a hand a change must gain: about two standard errors at the default deal count.</summary>
    public const double MinGain = 0.15;

    private const int Goal = 1_000_000;

    public static PlayoutWeights Fit(GameModeType variant, int seats, int deals, int seed, int rounds)
    {
        var best = PlayoutWeights.Hard;
        for (int round = 0; round < rounds; round++)
        {
            bool changed = false;
            for (int i = 0; i < PlayoutWeights.Count; i++)
            {
                foreach (double value in Trials(best, i))
                {
                    var trial = best.With(i, value);
                    if (Margin(variant, seats, trial, best, deals, seed + round) > MinGain)
                    {
                        best = trial;
                        changed = true;
                    }
                }
            }
            if (!changed)
                break;
        }
        return best;
    }

    /// <summary>Mean points a hand by which the team playing <paramref name="a"/> beats the team playing <paramref name="b"/>.</summary>
    public static double Margin(GameModeType variant, int seats, PlayoutWeights a, PlayoutWeights b, int deals, int seed)
    {
        double sum = 0;
        for (int d = 0; d < deals; d++)
        {
            var deal = Deal(variant, seats, new Random(SimulationBatch.GameSeed(seed, d)));
            sum += PlayHand(deal, a, b) - PlayHand(deal, b, a);
        }
        return sum / (2.0 * deals);
    }

    /// <summary>A fresh hand as the game deals it: seven tiles each for two seats, five for more, the rest in the boneyard.</summary>
    public static PlayoutState Deal(GameModeType variant, int seats, Random random) => Deal(variant, seats, seats == 2 ? 7 : 5, random);

    public static PlayoutState Deal(GameModeType variant, int seats, int handSize, Random random)
    {
        Span<byte> tiles = stackalloc byte[TileIndex.Count];
        for (int t = 0; t < tiles.Length; t++)
            tiles[t] = (byte)t;
        random.Shuffle(tiles);
        var state = new PlayoutState
        {
            Seats = seats,
            IsAllFives = variant == GameModeType.AllFives,
            IsSpinnerAllowed = variant == GameModeType.AllFives,
            DrawsFromBoneyard = variant != GameModeType.Block,
            SpinnerTile = -1,
            GoalScore = Goal,
            Current = random.Next(seats),
        };
        int next = 0;
        for (int seat = 0; seat < seats; seat++)
        {
            for (int k = 0; k < handSize; k++)
                state.Hands[seat] |= 1u << tiles[next++];
        }
        for (; next < tiles.Length; next++)
            state.Boneyard[state.BoneyardCount++] = tiles[next];
        return state;
    }

    private static double PlayHand(PlayoutState state, PlayoutWeights team0, PlayoutWeights team1)
    {
        var first = new PlayoutPolicy(team0);
        var second = new PlayoutPolicy(team1);
        while (state.Status == PlayoutStatus.InProgress)
        {
            if (state.TeamOf(state.Current) == 0)
                first.Step(ref state);
            else
                second.Step(ref state);
        }
        return state.TeamScore[0] - state.TeamScore[1];
    }

    // Halve, double, nudge by a follow-up's worth either way, or drop the weight; a weight at zero may be switched on.
    private static IEnumerable<double> Trials(PlayoutWeights weights, int index)
    {
        double value = weights[index];
        double unit = Math.Max(1, weights.FollowUps);
        if (value != 0)
        {
            yield return value * 2;
            yield return value / 2;
            yield return 0;
        }
        yield return value + unit;
        yield return value - unit;
        yield return value + (5 * unit);
        yield return value - (5 * unit);
    }
}
