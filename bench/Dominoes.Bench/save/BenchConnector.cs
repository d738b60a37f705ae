/*
 * Points back to its tile and across to another connector, so object graphs can contain cycles.
 */
namespace Dominoes.Bench.Save;

public class BenchConnector
{
    public BenchTile? Parent { get; set; }

    public int ConnectorIndex { get; set; }

    public int Value { get; set; }

    public BenchConnector? Connected { get; set; }
}
