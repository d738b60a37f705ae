namespace Dominoes.Game.Ai.Expert;

/// <summary>A tile a seat played, with the public table it played on (no hand in it).</summary>
public readonly record struct ObservedPlay(int Seat, PlayoutState Table, int Tile);
