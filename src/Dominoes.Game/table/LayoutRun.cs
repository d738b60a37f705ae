namespace Dominoes.Game.Table;

/// <summary>One straight stretch of a branch plan and its capacity in tile lengths.</summary>
public sealed class LayoutRun
{
    public List<LayoutNode> Nodes { get; } = new();

    public float PossibleSize { get; set; }

    /// <summary>A fresh run with no tiles and no capacity.</summary>
    public static LayoutRun Empty => new();
}
