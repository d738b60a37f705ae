/*
 * Makes one pass over the candidate moves, keeping a running best in the instance fields.
 * DecideInternal clears them, measures each candidate's points, follow-ups and pips, and
 * overwrites all five together when Replaces agrees. Calls on one instance must not overlap, since
 * they share those fields.
 */
using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Highest score; among equal scores, a move that keeps no fewer follow-ups in hand may win by being a double or heavier.</summary>
public class AiHardAllFives : AiBase
{
    private readonly GameModeAllFives _allFives;

    private TileConnector? _bestFreeEnd;
    private TileConnector? _bestTail;
    private int _bestPipTotal;
    private int _bestScore;
    private int _bestFollowUps;

    public AiHardAllFives(GameModeAllFives mode, Player player)
        : base(mode, player)
    {
        _allFives = mode;
    }

    public override AiDecision DecideInternal()
    {
        // Without this reset, the previous turn's best would compete with this turn's candidates.
        _bestFreeEnd = null;
        _bestTail = null;
        _bestPipTotal = 0;
        _bestScore = 0;
        _bestFollowUps = 0;
        IReadOnlyList<Tile> playable = PlayableTiles();
        List<TileConnector> tails = Tails();
        foreach (AiCandidate candidate in Candidates(playable, tails))
        {
            int score = AiCandidateMoves.FivesScore(_allFives, candidate);
            int followUps = AiCandidateMoves.CountFollowUps(tails, Player.Hand, candidate);
            int pips = candidate.Tile.FullValue;
            if (Replaces(candidate.Tile, score, followUps, pips))
            {
                _bestFreeEnd = candidate.FreeEnd;
                _bestTail = candidate.Tail;
                _bestPipTotal = pips;
                _bestScore = score;
                _bestFollowUps = followUps;
            }
        }

        // Null here means there were no candidates; playable must then hold at least one tile.
        return _bestFreeEnd != null ? new AiDecision(_bestFreeEnd.Parent, _bestTail) : OnFirstFittingBranch(playable[0]);
    }

    private bool Replaces(Tile tile, int score, int followUps, int pips)
    {
        if (_bestFreeEnd == null || score > _bestScore)
        {
            return true;
        }

        // With scores level, a heavier non-double with 2 follow-ups cannot displace a best with 3;
        // on a full tie the earlier candidate stays.
        return score == _bestScore
            && followUps >= _bestFollowUps
            && AiCandidateMoves.TieReplacesBest(tile, pips, _bestFreeEnd.Parent, _bestPipTotal);
    }
}
