using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>How one simulated game ended and how long it took, in hands (matches) and single actions.</summary>
public sealed record SimulatedGameResult(
    int WinningTeam,
    GameFinishedReason Reason,
    int Hands,
    int Plays,
    int Draws,
    int Passes,
    int Team0Score,
    int Team1Score);
