using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// One computer seat's way of choosing a move. It is asked only when the player has a playable tile, and it
/// reads nothing but the board and its own player's hand.
/// </summary>
public abstract class AiBase
{
    // Kept from decision to decision, so that deciding allocates nothing but the decision itself.
    private readonly List<Tile> _playableTiles = [];
    private readonly List<TileConnector> _tails = [];
    private readonly List<AiCandidate> _candidates = [];
    private IReadOnlyList<Tile>? _handedPlayable;

    protected AiBase(GameMode mode, Player player)
    {
        Mode = mode;
        Player = player;
    }

    public GameMode Mode { get; }

    public Player Player { get; }

    public abstract AiDecision DecideInternal();

    public AiDecision Decide() => DecideInternal();

    /// <summary>
    /// Decides with the playable tiles the caller has already asked the rules for, this turn and for this player, so
    /// the strategy does not ask again.
    /// </summary>
    public AiDecision Decide(IReadOnlyList<Tile> playable)
    {
        _handedPlayable = playable;
        try
        {
            return DecideInternal();
        }
        finally
        {
            _handedPlayable = null;
        }
    }

    /// <summary>The playable tiles of this decision; the list is reused by the next one.</summary>
    protected IReadOnlyList<Tile> PlayableTiles() => _handedPlayable ?? Mode.GetPlayableTilesForTurn(Player, _playableTiles);

    /// <summary>The board's open ends in branch order; the list is reused by the next decision.</summary>
    protected List<TileConnector> Tails()
    {
        _tails.Clear();
        Mode.Board.GetTailConnectors(_tails);
        return _tails;
    }

    /// <summary>The candidate moves of <see cref="AiCandidateMoves.Enumerate(IReadOnlyList{Tile}, IReadOnlyList{TileConnector})"/>; the list is reused by the next decision.</summary>
    protected List<AiCandidate> Candidates(IReadOnlyList<Tile> playable, IReadOnlyList<TileConnector> openEnds)
    {
        _candidates.Clear();
        AiCandidateMoves.Enumerate(playable, openEnds, _candidates);
        return _candidates;
    }

    protected AiDecision OnFirstFittingBranch(Tile tile) => new(tile, Mode.Board.FindAnyTailForTile(tile));
}
