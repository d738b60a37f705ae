using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// One computer seat's way of choosing a move. It is asked only when the player has a playable tile, and it
/// reads nothing but the board and its own player's hand.
/// </summary>
public abstract class AiBase
{
    protected AiBase(GameMode mode, Player player)
    {
        Mode = mode;
        Player = player;
    }

    public GameMode Mode { get; }

    public Player Player { get; }

    public abstract AiDecision DecideInternal();

    public AiDecision Decide() => DecideInternal();

    protected IReadOnlyList<Tile> PlayableTiles() => Mode.GetPlayableTilesForTurn(Player);

    protected AiDecision OnFirstFittingBranch(Tile tile) => new(tile, Mode.Board.FindAnyTailForTile(tile));
}
