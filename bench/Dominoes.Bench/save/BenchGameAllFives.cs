/*
 * Concrete BenchGame that adds one score to the inherited state.
 */
namespace Dominoes.Bench.Save;

public class BenchGameAllFives : BenchGame
{
    public int LastScoreOnBoard { get; set; }
}
