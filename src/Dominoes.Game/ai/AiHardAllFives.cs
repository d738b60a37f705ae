using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Highest score; among equal scores, a move that keeps no fewer follow-ups in hand may win by being a double or heavier.</summary>
public class AiHardAllFives : AiBase
{
    private readonly GameModeAllFives allFives;

    private TileConnector? BestFreeEnd;
    private TileConnector? BestTail;
    private int BestPipTotal;
    private int BestScore;
    private int BestFollowUps;

    public AiHardAllFives(GameModeAllFives mode, Player player)
        : base(mode, player)
    {
        allFives = mode;
    }

    public override AiDecision DecideInternal()
    {
        BestFreeEnd = null;
        BestTail = null;
        BestPipTotal = 0;
        BestScore = 0;
        BestFollowUps = 0;
        IReadOnlyList<Tile> playable = PlayableTiles();
        List<TileConnector> tails = Tails();
        foreach (AiCandidate candidate in Candidates(playable, tails))
        {
            int score = AiCandidateMoves.FivesScore(allFives, candidate);
            int followUps = AiCandidateMoves.CountFollowUps(tails, Player.Hand, candidate);
            int pips = candidate.Tile.FullValue;
            if (Replaces(candidate.Tile, score, followUps, pips))
            {
                BestFreeEnd = candidate.FreeEnd;
                BestTail = candidate.Tail;
                BestPipTotal = pips;
                BestScore = score;
                BestFollowUps = followUps;
            }
        }

        return BestFreeEnd != null ? new AiDecision(BestFreeEnd.Parent, BestTail) : OnFirstFittingBranch(playable[0]);
    }

    private bool Replaces(Tile tile, int score, int followUps, int pips)
    {
        if (BestFreeEnd == null || score > BestScore)
        {
            return true;
        }

        return score == BestScore
            && followUps >= BestFollowUps
            && AiCandidateMoves.TieReplacesBest(tile, pips, BestFreeEnd.Parent, BestPipTotal);
    }
}
