using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

/// <summary>Reading sprites back in tests: a pixel, and where a pip slot lands on a tile sprite.</summary>
internal static class SpritePixels
{
    public static Color At(Sprite s, int x, int y)
    {
        int p = (y * s.Width + x) * 4;
        return Color.FromBytes(s.Pixels[p], s.Pixels[p + 1], s.Pixels[p + 2], s.Pixels[p + 3]);
    }

    public static (int X, int Y) SlotPixel(int faceIndex, PipSlot slot)
    {
        var offset = PipLayout.Offset(slot);
        float half = TileMetrics.HalfSide / 2f;
        float faceCentreY = TileMetrics.TilePadding + half + faceIndex * TileMetrics.HalfSide;
        return ((int)(TileMetrics.TileSpriteWidth / 2f + offset.X * half), (int)(faceCentreY - offset.Y * half));
    }

    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
