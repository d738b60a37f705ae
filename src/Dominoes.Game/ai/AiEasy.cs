using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Gets rid of doubles first and otherwise plays the first tile that fits, on the first branch that takes it.</summary>
public class AiEasy : AiBase
{
    public AiEasy(GameMode mode, Player player)
        : base(mode, player)
    {
    }

    public override AiDecision DecideInternal()
    {
        IReadOnlyList<Tile> playable = PlayableTiles();
        Tile tile = FirstDouble(playable) ?? playable[0];
        return OnFirstFittingBranch(tile);
    }

    private static Tile? FirstDouble(IReadOnlyList<Tile> tiles)
    {
        foreach (Tile tile in tiles)
        {
            if (tile.IsDouble)
            {
                return tile;
            }
        }

        return null;
    }
}
