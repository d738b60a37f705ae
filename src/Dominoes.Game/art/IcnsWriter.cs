using System.Buffers.Binary;
using System.Text;

namespace Dominoes.Game.Art;

/// <summary>
/// A macOS icon file: a big-endian list of typed PNG images. Each size has its own type code; the
/// Retina codes reuse the next size up, so one PNG per pixel size serves both.
/// </summary>
public static class IcnsWriter
{
    private const int ChunkHeaderSize = 8;

    /// <summary>The type codes a PNG of the given pixel size is stored under.</summary>
    public static IReadOnlyList<string> TypesFor(int size) => size switch
    {
        16 => ["icp4"],
        32 => ["icp5", "ic11"],
        64 => ["icp6", "ic12"],
        128 => ["ic07"],
        256 => ["ic08", "ic13"],
        512 => ["ic09", "ic14"],
        1024 => ["ic10"],
        _ => [],
    };

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        var chunks = images.SelectMany(i => TypesFor(i.Size).Select(type => (Type: type, i.Png))).ToList();
        if (chunks.Count == 0)
            throw new ArgumentException("None of the images has a size a macOS icon holds.", nameof(images));

        int length = ChunkHeaderSize + chunks.Sum(c => ChunkHeaderSize + c.Png.Length);
        var file = new byte[length];
        WriteChunkHeader(file, 0, "icns", length);
        int offset = ChunkHeaderSize;
        foreach (var (type, png) in chunks)
        {
            WriteChunkHeader(file, offset, type, ChunkHeaderSize + png.Length);
            png.CopyTo(file, offset + ChunkHeaderSize);
            offset += ChunkHeaderSize + png.Length;
        }
        return file;
    }

    private static void WriteChunkHeader(byte[] file, int offset, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(offset, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(offset + 4), length);
    }
}
