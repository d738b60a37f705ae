/*
 * Holds connectors whose Parent can refer back to this same tile.
 */
namespace Dominoes.Bench.Save;

public class BenchTile
{
    public List<BenchConnector> Connectors { get; set; } = [];

    public bool IsDouble { get; set; }

    public int FullValue { get; set; }

    public bool IsOnTable { get; set; }
}
