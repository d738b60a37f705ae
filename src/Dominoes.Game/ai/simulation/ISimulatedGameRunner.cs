namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// Plays one whole game between computer seats. The rules-only runner drives the engine directly; a runner that
/// drives the same game through the match controller and its actors plugs in here and feeds the same batch.
/// </summary>
public interface ISimulatedGameRunner
{
    /// <summary>The same setup and seed give the same game.</summary>
    SimulatedGameResult PlayGame(SimulationSetup setup, int seed);
}
