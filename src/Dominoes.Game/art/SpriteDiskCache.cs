using System.Buffers.Binary;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Painted sprites kept on disk between runs, so a start reads the felt and the tiles instead of painting them. The
/// folder is named after the game's version and the build of the painting code, so any change to either paints
/// afresh; each file carries its size and a checksum of its pixels, and one that is missing, short or damaged is
/// painted again and rewritten. The cache is only ever a shortcut: a folder that cannot be written just paints.
/// </summary>
public sealed class SpriteDiskCache
{
    private const uint Magic = 0x31525053; // "SPR1"
    private const int HeaderBytes = 16;

    public SpriteDiskCache(string root, string version)
    {
        Folder = Path.Combine(root, $"art-{Sanitize(version)}-{typeof(SpriteDiskCache).Assembly.ManifestModule.ModuleVersionId:N}");
    }

    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, Sanitize(name) + ".sprite");

    /// <summary>The stored sprite, or null when it is absent or does not read whole.</summary>
    public Sprite? TryRead(string name)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(PathOf(name));
            if (bytes.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic) return null;
            int width = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
            int height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            uint crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(12));
            if (width <= 0 || height <= 0 || (long)width * height * 4 != bytes.Length - HeaderBytes) return null;
            var pixels = bytes.AsSpan(HeaderBytes);
            return Crc32.Compute(pixels) == crc ? new Sprite(name, width, height, pixels.ToArray()) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores the sprite whole or not at all; older versions' folders go with the first write.</summary>
    public void Write(Sprite sprite)
    {
        try
        {
            if (!Directory.Exists(Folder)) StartFolder();
            var bytes = new byte[HeaderBytes + sprite.Pixels.Length];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), sprite.Width);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), sprite.Height);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), Crc32.Compute(sprite.Pixels));
            sprite.Pixels.CopyTo(bytes, HeaderBytes);
            string path = PathOf(sprite.Name);
            string temporary = $"{path}.{Environment.ProcessId}.tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk only costs the next start its shortcut.
        }
    }

    private void StartFolder()
    {
        string root = Path.GetDirectoryName(Folder)!;
        if (Directory.Exists(root))
        {
            foreach (string old in Directory.GetDirectories(root, "art-*"))
            {
                try { Directory.Delete(old, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        Directory.CreateDirectory(Folder);
    }

    private static string Sanitize(string text) =>
        string.Concat(text.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_'));
}
