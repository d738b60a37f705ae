using Dominoes.Engine;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Turns sprites into GPU textures: premultiplied, mipmapped, filtered.</summary>
internal static class SpriteUploader
{
    // Premultiplying before upload keeps the mipmaps and the bilinear taps from bleeding the colour of
    // fully transparent texels (usually black) into the edges of a shape.
    public static unsafe Texture2D Upload(Sprite sprite)
    {
        byte[] pixels = Premultiply(sprite.Pixels);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public static void Free(Texture2D texture) => Raylib.UnloadTexture(texture);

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
