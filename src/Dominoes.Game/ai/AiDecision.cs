using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>A computer seat's chosen move: the tile from its hand and the open end it joins (none when it opens the board).</summary>
public class AiDecision
{
    public AiDecision(Tile tile, TileConnector? tail)
    {
        Tile = tile;
        Tail = tail;
    }

    public Tile Tile { get; set; }

    public TileConnector? Tail { get; set; }

    public override string ToString() => $"{Tile} on {(Tail == null ? "empty board" : Tail.Value.ToString())}";
}
