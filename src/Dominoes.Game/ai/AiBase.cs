using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// One computer seat's way of choosing a move. It is asked only when the player has a playable tile, and it
/// reads nothing but the board and its own player's hand.
/// </summary>
public abstract class AiBase
{
    // Kept from decision to decision, so that deciding allocates nothing but the decision itself.
    private readonly List<Tile> playableTiles = [];
    private readonly List<TileConnector> tails = [];
    private readonly List<AiCandidate> candidates = [];
    private IReadOnlyList<Tile>? handedPlayable;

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
        handedPlayable = playable;
        try
        {
            return DecideInternal();
        }
        finally
        {
            handedPlayable = null;
        }
    }

    /// <summary>The playable tiles of this decision; the list is reused by the next one.</summary>
    protected IReadOnlyList<Tile> PlayableTiles() => handedPlayable ?? Mode.GetPlayableTilesForTurn(Player, playableTiles);

    /// <summary>The board's open ends in branch order; the list is reused by the next decision.</summary>
    protected List<TileConnector> Tails()
    {
        tails.Clear();
        Mode.Board.GetTailConnectors(tails);
        return tails;
    }

    /// <summary>The candidate moves of <see cref="AiCandidateMoves.Enumerate(IReadOnlyList{Tile}, IReadOnlyList{TileConnector})"/>; the list is reused by the next decision.</summary>
    protected List<AiCandidate> Candidates(IReadOnlyList<Tile> playable, IReadOnlyList<TileConnector> openEnds)
    {
        candidates.Clear();
        AiCandidateMoves.Enumerate(playable, openEnds, candidates);
        return candidates;
    }

    protected AiDecision OnFirstFittingBranch(Tile tile) => new(tile, Mode.Board.FindAnyTailForTile(tile));
}
