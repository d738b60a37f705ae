using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// A yardstick for the simulator, never offered to players: the play that scores most now (All Fives), the
/// heaviest tile on ties and in the other variants.
/// </summary>
public sealed class AiGreedy : AiBase
{
    public AiGreedy(GameMode mode, Player player)
        : base(mode, player)
    {
    }

    public override AiDecision DecideInternal()
    {
        var fives = Mode as GameModeAllFives;
        Tile? bestTile = null;
        TileConnector? bestTail = null;
        int bestScore = -1, bestPips = -1;
        var tails = Mode.Board.GetTailConnectors();
        foreach (var tile in PlayableTiles())
        {
            if (tails.Count == 0)
            {
                Consider(tile, null, 0);
                continue;
            }
            foreach (var tail in tails)
            {
                if (tile.HasConnectorWithValue(tail.Value))
                    Consider(tile, tail, fives?.PredictScoreIfPutTileDividedBy5(tail, tile) ?? 0);
            }
        }
        return new AiDecision(bestTile!, bestTail);

        void Consider(Tile tile, TileConnector? tail, int score)
        {
            if (score > bestScore || (score == bestScore && tile.FullValue > bestPips))
            {
                (bestTile, bestTail, bestScore, bestPips) = (tile, tail, score, tile.FullValue);
            }
        }
    }
}
