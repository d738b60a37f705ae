/*
 * Holds tiles by reference, so a hand can share objects with BenchGame's lists.
 */
namespace Dominoes.Bench.Save;

public class BenchPlayer
{
    public int Team { get; set; }

    public List<BenchTile> Hand { get; set; } = [];
}
