using Dominoes.Game.Ai.Expert;
using DominoLogic;

namespace Dominoes.Game.Ai.Yardstick;

/// <summary>
/// The flat Monte-Carlo yardstick: deals the hidden tiles consistently with the hand sizes and the numbers each seat
/// showed it lacks, plays every legal move out greedily in each deal, and keeps the move with the best mean points
/// margin of the hand, a won or lost game counting as the goal. No model of the other seats and no look at the
/// game beyond the hand: an independent measure of the Expert that is not one of the ladder's levels.
/// </summary>
public sealed class FlatMonteCarloSearch
{
    private readonly PlayoutState _root;
    private readonly HiddenTileSampler _sampler;
    private readonly ExpertMove[] _moves;
    private readonly int _team;

    private FlatMonteCarloSearch(PlayoutState root, HiddenTileSampler sampler, ExpertMove[] moves, int team)
    {
        _root = root;
        _sampler = sampler;
        _moves = moves;
        _team = team;
    }

    public IReadOnlyList<ExpertMove> Moves => _moves;

    public static FlatMonteCarloSearch Prepare(GameMode mode, Player player, bool drawsFromBoneyard, TableKnowledge? knowledge)
    {
        int seat = mode.Players.IndexOf(player);
        var root = PlayoutStateReader.ReadPublic(mode, seat, drawsFromBoneyard);
        var sampler = HiddenTileSampler.ForSeat(mode, seat, in root, PlayoutStateReader.HandSizes(mode), knowledge);
        return new FlatMonteCarloSearch(root, sampler, DistinctMoves.Of(mode, player, in root), player.Team);
    }

    /// <summary>The index into <see cref="Moves"/> of the move with the best mean margin over <paramref name="samples"/> deals.</summary>
    public int Solve(Random random, int samples)
    {
        if (_moves.Length == 1)
            return 0;
        Span<double> totals = stackalloc double[_moves.Length];
        totals.Clear();
        for (int sample = 0; sample < samples; sample++)
        {
            var deal = _root;
            _sampler.Fill(ref deal, random);
            for (int m = 0; m < _moves.Length; m++)
            {
                var line = deal;
                line.Play(_moves[m].TileNumber, _moves[m].End);
                GreedyPlayout.PlayToEnd(ref line);
                totals[m] += Margin(in line);
            }
        }
        int best = 0;
        for (int m = 1; m < _moves.Length; m++)
        {
            if (totals[m] > totals[best])
                best = m;
        }
        return best;
    }

    private double Margin(in PlayoutState end)
    {
        double margin = end.TeamScore[_team] - end.TeamScore[1 - _team];
        if (end.Status == PlayoutStatus.GameOver)
            margin += end.Winner == _team ? end.GoalScore : -end.GoalScore;
        return margin;
    }
}
