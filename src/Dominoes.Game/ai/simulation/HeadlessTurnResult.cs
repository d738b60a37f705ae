namespace Dominoes.Game.Ai.Simulation;

/// <summary>What a computer seat did in one turn: how many tiles it drew, then whether it played or passed.</summary>
public readonly record struct HeadlessTurnResult(int Draws, bool Played);
