using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// Keeps a running best by points; a double met later displaces a non-double best whatever the points, so this level
/// sometimes passes up a score to unload a double.
/// </summary>
public class AiNormalAllFives : AiBase
{
    private readonly GameModeAllFives allFives;

    private TileConnector? BestFreeEnd;
    private TileConnector? BestTail;
    private int BestScore;

    public AiNormalAllFives(GameModeAllFives mode, Player player)
        : base(mode, player)
    {
        allFives = mode;
    }

    public override AiDecision DecideInternal()
    {
        BestFreeEnd = null;
        BestTail = null;
        BestScore = 0;
        IReadOnlyList<Tile> playable = PlayableTiles();
        foreach (AiCandidate candidate in Candidates(playable, Tails()))
        {
            int score = AiCandidateMoves.FivesScore(allFives, candidate);
            if (BestFreeEnd == null || score > BestScore || (candidate.Tile.IsDouble && !BestFreeEnd.Parent.IsDouble))
            {
                BestFreeEnd = candidate.FreeEnd;
                BestTail = candidate.Tail;
                BestScore = score;
            }
        }

        return BestFreeEnd != null ? new AiDecision(BestFreeEnd.Parent, BestTail) : OnFirstFittingBranch(playable[0]);
    }
}
