using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Keeps the hand flexible: a move that leaves no fewer follow-ups may win by being a double or heavier.</summary>
public class AiHardDrawBlock : AiBase
{
    private TileConnector? BestFreeEnd;
    private TileConnector? BestTail;
    private int BestPipTotal;
    private int BestFollowUps;

    public AiHardDrawBlock(GameMode mode, Player player)
        : base(mode, player)
    {
    }

    public override AiDecision DecideInternal()
    {
        BestFreeEnd = null;
        BestTail = null;
        BestPipTotal = 0;
        BestFollowUps = 0;
        IReadOnlyList<Tile> playable = PlayableTiles();
        List<TileConnector> tails = Tails();
        foreach (AiCandidate candidate in Candidates(playable, tails))
        {
            int followUps = AiCandidateMoves.CountFollowUps(tails, Player.Hand, candidate);
            int pips = candidate.Tile.FullValue;
            if (BestFreeEnd == null
                || (followUps >= BestFollowUps && AiCandidateMoves.TieReplacesBest(candidate.Tile, pips, BestFreeEnd.Parent, BestPipTotal)))
            {
                BestFreeEnd = candidate.FreeEnd;
                BestTail = candidate.Tail;
                BestPipTotal = pips;
                BestFollowUps = followUps;
            }
        }

        if (BestFreeEnd != null)
        {
            return new AiDecision(BestFreeEnd.Parent, BestTail);
        }

        // Opening a later match: every tile of the hand is playable, so the heaviest double (or tile) goes first.
        return OnFirstFittingBranch(Mode.GetHighestDoubleOrTile(Player) ?? playable[0]);
    }
}
