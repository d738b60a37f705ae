using System.Numerics;

namespace Dominoes.Game.Art;

/// <summary>
/// Sizes shared by every tile sprite. A tile is one table unit long and half a unit wide and is
/// drawn standing upright, face 0 (value a) in the upper half, as a tile view stands in its own frame.
/// Each sprite is centred on the tile, so a view draws it at the tile's centre with
/// <see cref="TileSpriteWorldSize"/> or <see cref="OverlaySpriteWorldSize"/> as its size.
/// </summary>
public static class TileMetrics
{
    /// <summary>Pixels per table unit of the face and back sprites.</summary>
    public const int TilePixelsPerUnit = 480;

    /// <summary>Tile body in the face sprite: 240 × 480 pixels.</summary>
    public const int BodyWidth = TilePixelsPerUnit / 2;
    public const int BodyHeight = TilePixelsPerUnit;

    /// <summary>Transparent border that keeps the outline antialiased when the texture is turned and filtered.</summary>
    public const int TilePadding = 8;

    public const int TileSpriteWidth = BodyWidth + 2 * TilePadding;   // 256
    public const int TileSpriteHeight = BodyHeight + 2 * TilePadding; // 496

    public const float CornerRadius = 26f;

    /// <summary>Half of the tile, a square; the pips of one face sit in it.</summary>
    public const float HalfSide = BodyWidth;

    /// <summary>Shadow, highlight outline and scoring glow are soft, so they are drawn at half the tile's resolution.</summary>
    public const int OverlayPixelsPerUnit = 240;
    public const int OverlayMargin = 48;
    public const int OverlaySpriteWidth = OverlayPixelsPerUnit / 2 + 2 * OverlayMargin; // 216
    public const int OverlaySpriteHeight = OverlayPixelsPerUnit + 2 * OverlayMargin;    // 336

    /// <summary>The pip sprite: one pip with a transparent border.</summary>
    public const int PipSpriteSize = 64;
    public const float PipRadius = 19f;

    public static readonly Vector2 TileWorldSize = new(0.5f, 1f);

    /// <summary>World size of a face or back sprite (the body plus its padding): 0.533 × 1.033.</summary>
    public static readonly Vector2 TileSpriteWorldSize =
        new(TileSpriteWidth / (float)TilePixelsPerUnit, TileSpriteHeight / (float)TilePixelsPerUnit);

    /// <summary>World size of the shadow, outline and glow sprites: 0.9 × 1.4.</summary>
    public static readonly Vector2 OverlaySpriteWorldSize =
        new(OverlaySpriteWidth / (float)OverlayPixelsPerUnit, OverlaySpriteHeight / (float)OverlayPixelsPerUnit);

    public static readonly float PipSpriteWorldSize = PipSpriteSize / (float)TilePixelsPerUnit;

    /// <summary>Centre of face 0 (upper half) or face 1 (lower half) in the tile's frame, y up, table units.</summary>
    public static Vector2 FaceCentre(int faceIndex) => new(0f, faceIndex == 0 ? 0.25f : -0.25f);
}
