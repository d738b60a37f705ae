using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>One way to play a tile: the board's open end it joins and the half of the tile left open.</summary>
public readonly record struct AiCandidate(TileConnector FreeEnd, TileConnector Tail)
{
    public Tile Tile => FreeEnd.Parent;
}
