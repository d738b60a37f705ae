using System.Buffers.Binary;

namespace Dominoes.Game.Art;

/// <summary>
/// A Windows icon file holding one PNG image per size. PNG entries are read by every Windows since
/// Vista and keep the file small; sizes above 256 do not fit the format's one-byte size fields.
/// </summary>
public static class IcoWriter
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;
    public const int MaxSize = 256;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        if (images.Count == 0)
            throw new ArgumentException("An icon needs at least one image.", nameof(images));
        foreach (var (size, _) in images)
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, MaxSize);

        int offset = HeaderSize + EntrySize * images.Count;
        var file = new byte[offset + images.Sum(i => i.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Count);
        for (int n = 0; n < images.Count; n++)
        {
            var (size, png) = images[n];
            var entry = file.AsSpan(HeaderSize + EntrySize * n, EntrySize);
            entry[0] = (byte)(size == MaxSize ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size == MaxSize ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }
}
