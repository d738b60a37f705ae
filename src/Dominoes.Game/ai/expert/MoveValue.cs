namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// What the Expert's search makes of one move: its team's chance of winning the game after it, the hand points it
/// expects the team to gain over the other team, and how often the search tried it (its confidence).
/// </summary>
public readonly record struct MoveValue(ExpertMove Move, double WinChance, double HandPoints, int Visits);
