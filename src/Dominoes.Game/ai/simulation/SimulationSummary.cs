/*
 * Folds game results into running totals; averages and win rates are worked out from them on each
 * read, so more results can be added at any time.
 */
namespace Dominoes.Game.Ai.Simulation;

/// <summary>Totals over a batch of simulated games.</summary>
public sealed class SimulationSummary
{
    private readonly int[] _winsByTeam = new int[2];

    public int Games { get; private set; }

    public long Hands { get; private set; }

    public long Plays { get; private set; }

    public long Draws { get; private set; }

    public long Passes { get; private set; }

    /// <summary>
    /// The cast keeps the fraction: 7 hands over 2 games give 3.5, not 3.
    /// </summary>
    public double AverageHands => Games == 0 ? 0 : (double)Hands / Games;

    public double AveragePlays => Games == 0 ? 0 : (double)Plays / Games;

    public static SimulationSummary Of(IEnumerable<SimulatedGameResult> results)
    {
        var summary = new SimulationSummary();
        foreach (SimulatedGameResult result in results)
        {
            summary.Add(result);
        }

        return summary;
    }

    public void Add(SimulatedGameResult result)
    {
        Games++;
        Hands += result.Hands;
        Plays += result.Plays;
        Draws += result.Draws;
        Passes += result.Passes;
        // The team number is the array index, so only 0 and 1 are accepted; anything else throws.
        _winsByTeam[result.WinningTeam]++;
    }

    public int WinsOf(int team) => _winsByTeam[team];

    public WinRateInterval WinRateOf(int team) => WinRateInterval.Wilson(_winsByTeam[team], Games);
}
