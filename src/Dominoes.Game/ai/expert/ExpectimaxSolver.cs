using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// Plays one sampled deal of a nearly finished hand perfectly: every seat's every move is tried, the seat's team
/// taking the best and the other team the worst for it, and a draw from the boneyard is a chance node over every tile
/// the deal left there, each as likely (the order of a sampled boneyard is a guess, its contents are the deal). Values
/// already found are kept in a transposition table, since many move orders reach one position. One solver serves one
/// search on one thread; <see cref="Nodes"/> lets the search stop solving when the work grows too large.
/// </summary>
public sealed class ExpectimaxSolver
{
    // Past this many entries the table starts afresh, so a long search cannot hold memory without bound.
    private const int MaxEntries = 1 << 20;

    private readonly Dictionary<Key, double> _table = [];
    private readonly WinChanceCurve _curve;

    public ExpectimaxSolver(WinChanceCurve curve)
    {
        _curve = curve;
    }

    /// <summary>Positions expanded since the solver was made.</summary>
    public long Nodes { get; private set; }

    /// <summary>
    /// The chance of winning the game for <paramref name="team"/> after perfect play from <paramref name="state"/>,
    /// whose boneyard holds the tiles of <paramref name="boneyard"/> in unknown order.
    /// </summary>
    public double Value(in PlayoutState state, uint boneyard, int team)
    {
        double forTeamZero = ValueForTeamZero(in state, boneyard);
        return team == 0 ? forTeamZero : 1 - forTeamZero;
    }

    /// <summary>Tiles in every hand together.</summary>
    public static int TilesInHands(in PlayoutState state)
    {
        int count = 0;
        for (int seat = 0; seat < state.Seats; seat++)
            count += BitOperations.PopCount(state.Hands[seat]);
        return count;
    }

    /// <summary>Two plain ends of one number lead to the same position; trying the second would only double the work.</summary>
    public static bool SameAsEarlierEnd(in PlayoutState state, int tile, int end)
    {
        if (end <= 0 || state.EndKindOf[end] != EndKind.Plain)
            return false;
        for (int earlier = 0; earlier < end; earlier++)
        {
            if (state.EndKindOf[earlier] == EndKind.Plain && state.EndValue[earlier] == state.EndValue[end])
                return true;
        }
        return false;
    }

    /// <summary>The tiles left in a playout state's boneyard, as a mask.</summary>
    public static uint BoneyardOf(in PlayoutState state)
    {
        uint mask = 0;
        for (int i = state.BoneyardHead; i < state.BoneyardCount; i++)
            mask |= 1u << state.Boneyard[i];
        return mask;
    }

    private double ValueForTeamZero(in PlayoutState state, uint boneyard)
    {
        if (state.Status != PlayoutStatus.InProgress)
            return GameWinChance.Of(0, in state, _curve);
        var key = Key.Of(in state, boneyard);
        if (_table.TryGetValue(key, out double known))
            return known;
        Nodes++;
        double value = Expand(in state, boneyard);
        if (_table.Count >= MaxEntries)
            _table.Clear();
        _table[key] = value;
        return value;
    }

    private double Expand(in PlayoutState state, uint boneyard)
    {
        int seat = state.Current;
        uint playable = state.PlayableOf(seat);
        if (playable == 0 && state.DrawsFromBoneyard && boneyard != 0)
        {
            double sum = 0;
            for (uint rest = boneyard; rest != 0; rest &= rest - 1)
            {
                int tile = BitOperations.TrailingZeroCount(rest);
                var drawn = state;
                drawn.Hands[seat] |= 1u << tile;
                drawn.BoneyardHead++;
                sum += ValueForTeamZero(in drawn, boneyard & ~(1u << tile));
            }
            return sum / BitOperations.PopCount(boneyard);
        }
        if (playable == 0)
        {
            var passed = state;
            passed.Pass();
            return ValueForTeamZero(in passed, boneyard);
        }
        bool teamZero = state.TeamOf(seat) == 0;
        double best = teamZero ? 0 : 1;
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            int ends = Math.Max(1, state.EndCount);
            for (int e = 0; e < ends; e++)
            {
                int end = state.EndCount == 0 ? PlayoutState.NoEnd : e;
                if (!state.Fits(tile, end) || SameAsEarlierEnd(in state, tile, e))
                    continue;
                var child = state;
                child.Play(tile, end);
                double value = ValueForTeamZero(in child, boneyard);
                best = teamZero ? Math.Max(best, value) : Math.Min(best, value);
            }
        }
        return best;
    }

    /// <summary>Everything a position's value depends on: the hands, the ends and the turn, the scores and the boneyard's tiles.</summary>
    private readonly record struct Key(ulong Hands01, ulong Hands23, ulong Table, ulong ScoresAndBoneyard)
    {
        public static Key Of(in PlayoutState state, uint boneyard)
        {
            ulong table = 0;
            for (int e = 0; e < state.EndCount; e++)
                table |= (ulong)(uint)((((byte)state.EndValue[e]) << 7) | ((int)state.EndKindOf[e] << 5) | (byte)state.EndTile[e]) << (10 * e);
            uint turn = (uint)state.Current | ((uint)state.PassesInRow << 2) | ((uint)state.EndCount << 5)
                | ((uint)state.SpinnerLineJoins << 8) | (state.SpinnerTile >= 0 ? 1u << 10 : 0);
            table |= (ulong)turn << 40;
            ulong scores = (ulong)(ushort)state.TeamScore[0] | ((ulong)(ushort)state.TeamScore[1] << 16);
            return new Key(
                state.Hands[0] | ((ulong)state.Hands[1] << 32),
                state.Hands[2] | ((ulong)state.Hands[3] << 32),
                table,
                scores | ((ulong)boneyard << 32));
        }
    }
}
