using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Keeps the hand flexible: a move that leaves no fewer follow-ups may win by being a double or heavier.</summary>
public class AiHardDrawBlock : AiBase
{
    private TileConnector? _bestFreeEnd;
    private TileConnector? _bestTail;
    private int _bestPipTotal;
    private int _bestFollowUps;

    public AiHardDrawBlock(GameMode mode, Player player)
        : base(mode, player)
    {
    }

    public override AiDecision DecideInternal()
    {
        _bestFreeEnd = null;
        _bestTail = null;
        _bestPipTotal = 0;
        _bestFollowUps = 0;
        IReadOnlyList<Tile> playable = PlayableTiles();
        List<TileConnector> tails = Tails();
        foreach (AiCandidate candidate in Candidates(playable, tails))
        {
            int followUps = AiCandidateMoves.CountFollowUps(tails, Player.Hand, candidate);
            int pips = candidate.Tile.FullValue;
            if (_bestFreeEnd == null
                || (followUps >= _bestFollowUps && AiCandidateMoves.TieReplacesBest(candidate.Tile, pips, _bestFreeEnd.Parent, _bestPipTotal)))
            {
                _bestFreeEnd = candidate.FreeEnd;
                _bestTail = candidate.Tail;
                _bestPipTotal = pips;
                _bestFollowUps = followUps;
            }
        }

        if (_bestFreeEnd != null)
        {
            return new AiDecision(_bestFreeEnd.Parent, _bestTail);
        }

        // Opening a later match: every tile of the hand is playable, so the heaviest double (or tile) goes first.
        return OnFirstFittingBranch(Mode.GetHighestDoubleOrTile(Player) ?? playable[0]);
    }
}
