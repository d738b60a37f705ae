using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// Keeps a running best by points; a double met later displaces a non-double best whatever the points, so this level
/// sometimes passes up a score to unload a double.
/// </summary>
public class AiNormalAllFives : AiBase
{
    private readonly GameModeAllFives _allFives;

    private TileConnector? _bestFreeEnd;
    private TileConnector? _bestTail;
    private int _bestScore;

    public AiNormalAllFives(GameModeAllFives mode, Player player)
        : base(mode, player)
    {
        _allFives = mode;
    }

    public override AiDecision DecideInternal()
    {
        _bestFreeEnd = null;
        _bestTail = null;
        _bestScore = 0;
        IReadOnlyList<Tile> playable = PlayableTiles();
        foreach (AiCandidate candidate in Candidates(playable, Tails()))
        {
            int score = AiCandidateMoves.FivesScore(_allFives, candidate);
            if (_bestFreeEnd == null || score > _bestScore || (candidate.Tile.IsDouble && !_bestFreeEnd.Parent.IsDouble))
            {
                _bestFreeEnd = candidate.FreeEnd;
                _bestTail = candidate.Tail;
                _bestScore = score;
            }
        }

        return _bestFreeEnd != null ? new AiDecision(_bestFreeEnd.Parent, _bestTail) : OnFirstFittingBranch(playable[0]);
    }
}
