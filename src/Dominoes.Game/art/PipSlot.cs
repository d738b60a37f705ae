namespace Dominoes.Game.Art;

/// <summary>The seven places a pip can take on one face, as seen with the tile upright.</summary>
public enum PipSlot
{
    TopLeft,
    TopRight,
    MiddleLeft,
    Centre,
    MiddleRight,
    BottomLeft,
    BottomRight,
}
