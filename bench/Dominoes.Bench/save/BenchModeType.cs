/*
 * Keys the dictionary in BenchState; explicit numbers pin each name's value.
 */
namespace Dominoes.Bench.Save;

public enum BenchModeType
{
    AllFives = 0,
    Block = 1,
    Draw = 2,
}
