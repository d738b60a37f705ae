using Dominoes.Game.Ai;
using DominoLogic;

namespace Dominoes.Bench;

/// <summary>
/// The yardstick rule other dominoes engines can run too: the heaviest playable tile (the first of equal totals),
/// on the first open end that takes it.
/// </summary>
public sealed class HeaviestTileStrategy : AiBase
{
    public HeaviestTileStrategy(GameMode mode, Player player)
        : base(mode, player)
    {
    }

    public override AiDecision DecideInternal()
    {
        IReadOnlyList<Tile> playable = PlayableTiles();
        Tile heaviest = playable[0];
        for (int i = 1; i < playable.Count; i++)
        {
            if (playable[i].FullValue > heaviest.FullValue)
            {
                heaviest = playable[i];
            }
        }

        return OnFirstFittingBranch(heaviest);
    }
}
