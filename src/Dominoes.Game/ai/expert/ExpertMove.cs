using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>One legal move, as the rules take it and as the model plays it.</summary>
public readonly record struct ExpertMove(Tile Tile, TileConnector? Tail, int TileNumber, int End);
