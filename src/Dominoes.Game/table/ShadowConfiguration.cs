namespace Dominoes.Game.Table;

/// <summary>How the shadow is turned and flipped for one facing of the tile.</summary>
public sealed class ShadowConfiguration
{
    public float ScaleY { get; set; } = 1f;

    public float EulerZ { get; set; }
}
