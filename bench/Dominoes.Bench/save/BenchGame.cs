/*
 * Holds the state common to game variants; being abstract, it can be restored only as a concrete
 * subclass such as BenchGameAllFives.
 */
namespace Dominoes.Bench.Save;

public abstract class BenchGame
{
    public List<BenchPlayer> Players { get; set; } = [];

    public List<BenchTile> Set { get; set; } = [];

    public List<BenchTile> Boneyard { get; set; } = [];

    public List<BenchTile> TilesOnBoard { get; set; } = [];

    public List<BenchPlayer> PassesInRow { get; set; } = [];

    public Dictionary<int, int> TeamScore { get; set; } = [];

    public int CurrenPlayerIndex { get; set; }
}
