namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// Plays a numbered series of games with one runner. Game i always gets the same seed, so any slice of a batch
/// (run in chunks or in parallel) gives the same games as the whole batch.
/// </summary>
public sealed class SimulationBatch
{
    private readonly ISimulatedGameRunner _runner;

    public SimulationBatch(ISimulatedGameRunner runner)
    {
        _runner = runner;
    }

    /// <summary>A fixed mix (SplitMix64's finaliser), not HashCode, whose values change from process to process.</summary>
    public static int GameSeed(int batchSeed, int gameIndex)
    {
        ulong z = unchecked(((ulong)(uint)batchSeed << 32 | (uint)gameIndex) + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return (int)(z ^ (z >> 31));
    }

    public List<SimulatedGameResult> Run(SimulationSetup setup, int batchSeed, int firstGame, int games)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstGame);
        ArgumentOutOfRangeException.ThrowIfNegative(games);
        var results = new List<SimulatedGameResult>(games);
        for (int index = firstGame; index < firstGame + games; index++)
        {
            results.Add(_runner.PlayGame(setup, GameSeed(batchSeed, index)));
        }

        return results;
    }
}
