/*
 * Builds the whole PNG in memory: signature, then header, pixel and end chunks in the order the
 * format demands. Pixel rows are compressed before their chunk is written, because a chunk's
 * length precedes its data. Saving starts only once encoding has finished, so a failed encode
 * leaves an existing file untouched.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>Writes a sprite as an 8-bit RGBA PNG, so the art can be looked at outside the game.</summary>
public static class PngWriter
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Sprite sprite)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), sprite.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(sprite));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Write(Sprite sprite, string path) => File.WriteAllBytes(path, Encode(sprite));

    private static byte[] Compress(Sprite sprite)
    {
        int stride = sprite.Width * 4;
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so it must happen before
        // ToArray reads the buffer.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < sprite.Height; y++)
            {
                zlib.WriteByte(0); // filter: none
                zlib.Write(sprite.Pixels, y * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the type's result is carried
        // into the data's.
        uint crc = Crc32.Compute(data, Crc32.Compute(typeBytes));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
