using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Turns sprites into GPU textures: premultiplied, padded, mipmapped, filtered (or plain, for the first frame's felt).</summary>
internal static class SpriteUploader
{
    /// <summary>Transparent texels added on every side, so that an image opaque up to its border still
    /// gets a filtered, antialiased edge when drawn turned or at a fractional position.</summary>
    public const int Padding = 2;

    // Premultiplying before upload keeps the mipmaps and the bilinear taps from bleeding the colour of
    // fully transparent texels (usually black) into the edges of a shape.
    public static unsafe Texture2D Upload(Sprite sprite)
    {
        byte[] pixels = Pad(Premultiply(sprite.Pixels), sprite.Width, sprite.Height);
        fixed (byte* data = pixels)
        {
            var texture = Raylib.LoadTextureFromImage(ImageOver(data, sprite.Width + 2 * Padding, sprite.Height + 2 * Padding));
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    // The felt is opaque and drawn once, stretched: no padding, premultiplying or mipmaps, which the game's own
    // upload makes for sprites drawn turned and small.
    public static unsafe Texture2D UploadPlain(Sprite sprite)
    {
        fixed (byte* data = sprite.Pixels)
        {
            var texture = Raylib.LoadTextureFromImage(ImageOver(data, sprite.Width, sprite.Height));
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public static void Free(Texture2D texture) => Raylib.UnloadTexture(texture);

    /// <summary>A raylib image over RGBA pixels the caller keeps pinned for as long as raylib reads them.</summary>
    public static unsafe Image ImageOver(byte* data, int width, int height) => new()
    {
        Data = data,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    internal static byte[] Pad(byte[] rgba, int width, int height)
    {
        int paddedWidth = width + 2 * Padding;
        var result = new byte[paddedWidth * (height + 2 * Padding) * 4];
        for (int y = 0; y < height; y++)
            Array.Copy(rgba, y * width * 4, result, ((y + Padding) * paddedWidth + Padding) * 4, width * 4);
        return result;
    }

    internal static byte[] Premultiply(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }
}
