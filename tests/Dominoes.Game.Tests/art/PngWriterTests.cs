/*
 * Checks the PNG writer by encoding a small sprite and decoding it again with a minimal reader.
 * The reader walks the chunks, verifies each CRC, then inflates the image data and strips the
 * filter byte from each row. It uses the same Crc32 class as the tests above it, so the separate
 * check against a known value keeps a wrong checksum from agreeing with itself.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void Crc32_MatchesTheStandardCheckValue()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    [Fact]
    public void Encode_RoundTrips_SizeAndPixels_WithValidChunkCrcs()
    {
        var pixels = new byte[3 * 2 * 4];
        // The 24 values run from 0 to 253 without wrapping, so each byte is different and a
        // swapped channel or row shows.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 11);
        var sprite = new Sprite("test", 3, 2, pixels);

        var decoded = Decode(PngWriter.Encode(sprite));

        // Bit depth 8 with colour type 6 is PNG's RGBA with one byte per channel.
        Assert.Equal((3, 2, 8, 6), (decoded.Width, decoded.Height, decoded.BitDepth, decoded.ColourType));
        Assert.Equal(pixels, decoded.Pixels);
    }

    private sealed record DecodedPng(int Width, int Height, int BitDepth, int ColourType, byte[] Pixels);

    // Just enough of a PNG reader for unfiltered RGBA: checks signature and every CRC on the way.
    private static DecodedPng Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int at = 8, width = 0, height = 0, depth = 0, type = 0;
        var idat = new MemoryStream();
        var chunkTypes = new List<string>();
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string chunk = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The CRC covers the 4-byte type and the data, but not the length field.
            Assert.Equal(Crc32.Compute(png.AsSpan(at + 4, 4 + length)), crc);
            chunkTypes.Add(chunk);
            if (chunk == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                type = data[9];
            }
            else if (chunk == "IDAT")
                idat.Write(data);
            // 12 is the length, type and CRC fields at 4 bytes each.
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunkTypes);

        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = width * 4;
        // Each row has one filter byte before its pixels: for 3 × 2 that is 2 * (12 + 1) = 26
        // bytes.
        Assert.Equal(height * (stride + 1), rows.Length);
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            Assert.Equal(0, rows[y * (stride + 1)]);
            Array.Copy(rows, y * (stride + 1) + 1, pixels, y * stride, stride);
        }
        return new DecodedPng(width, height, depth, type, pixels);
    }
}
