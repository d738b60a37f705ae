/*
 * Pairs a player count with a game held through its abstract type.
 */
namespace Dominoes.Bench.Save;

public class BenchModeState
{
    public int NumberOfPlayers { get; set; }

    public BenchGame? Mode { get; set; }
}
