using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Sheds weight: the heaviest playable double, else the heaviest playable tile; the later one on equal totals.</summary>
public class AiNormalDrawBlock : AiBase
{
    public AiNormalDrawBlock(GameMode mode, Player player)
        : base(mode, player)
    {
    }

    public override AiDecision DecideInternal()
    {
        Tile? bestDouble = null;
        Tile? bestTile = null;
        int bestDoubleValue = 0;
        int bestTileValue = 0;
        foreach (Tile tile in PlayableTiles())
        {
            if (tile.IsDouble && tile.FullValue >= bestDoubleValue)
            {
                bestDouble = tile;
                bestDoubleValue = tile.FullValue;
            }

            if (tile.FullValue >= bestTileValue)
            {
                bestTile = tile;
                bestTileValue = tile.FullValue;
            }
        }

        // Every tile has a total of at least 0, so the first playable tile always sets bestTile.
        return OnFirstFittingBranch(bestDouble ?? bestTile!);
    }
}
