namespace Dominoes.Game.Table;

/// <summary>The pips of a face that show one value.</summary>
public sealed class FaceValueRepresentation
{
    public List<DotView> Dots { get; } = new();
}
