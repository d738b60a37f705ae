using System.Numerics;
using DominoLogic;

namespace Dominoes.Game.Match;

/// <summary>Picks the open end a dropped tile goes to: the fitting end whose tile lies nearest the drop.</summary>
public static class ClosestBranchTail
{
    /// <summary>
    /// Walks the branches in board order; on equal distances the earlier branch keeps the tile, so a tile
    /// that fits both ends of a lone double goes to the left end. None when no end fits (or the board is empty).
    /// </summary>
    public static TileConnector? Find(Board board, Func<Tile, Vector2> tilePosition, Vector2 position, Tile tile)
    {
        TileConnector? closest = null;
        float closestDistance = float.PositiveInfinity;
        foreach (Branch branch in board.Branches)
        {
            TileConnector tail = branch.Tail;
            if (!tile.HasConnectorWithValue(tail.Value)) continue;
            float distance = Vector2.DistanceSquared(position, tilePosition(tail.Parent));
            if (closest is null || distance < closestDistance)
            {
                closest = tail;
                closestDistance = distance;
            }
        }
        return closest;
    }
}
