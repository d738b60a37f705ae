/*
 * Ties the graph together: a current mode type and states keyed by type.
 */
namespace Dominoes.Bench.Save;

public class BenchState
{
    public BenchModeType CurrentModeType { get; set; }

    public Dictionary<BenchModeType, BenchModeState> GameModes { get; set; } = [];
}
