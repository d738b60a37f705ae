/*
 * Turns screenshots and screen grabs into one array of pixels that the window tests can probe by
 * position. A PNG goes through three stages: its chunks are walked to collect the size and the
 * compressed data, the data is inflated, and the row filters are undone. A PPM holds plain bytes,
 * so only its header is parsed. Both paths end in the same packing step and the private
 * constructor, and input outside the supported layouts is refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced; and of a PPM reader for screen grabs.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top, each pixel as 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file.");
        // Zero channels doubles as the sign that no IHDR chunk has been met.
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte checksum,
        // which is stepped over unread. The 12 added below is those three fields: an IHDR at 8
        // with 13 data bytes puts the next chunk at 33.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = (data[8], data[9], data[12]) switch
                {
                    (8, 2, 0) => 3,
                    (8, 6, 0) => 4,
                    var other => throw new InvalidDataException($"Unsupported PNG layout (depth, colour type, interlace) {other}."),
                };
            }
            else if (type == "IDAT")
                compressed.Write(data);
            else if (type == "IEND")
                break;
            at += 12 + length;
        }
        if (channels == 0)
            throw new InvalidDataException("PNG without a header.");
        // The IDAT chunks together form a single zlib stream, so they are joined first and
        // inflated from the start in one go.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, ToPixels(Unfilter(raw.ToArray(), width, height, channels), width, height, channels));
    }

    /// <summary>A binary PPM (P6, eight bits a channel), the uncompressed form the screen grabs come in.</summary>
    public static PngImage DecodePpm(byte[] file)
    {
        // The header is four fields, "P6", width, height and the largest value, each after white space.
        var fields = new List<string>();
        int at = 0;
        while (fields.Count < 4)
        {
            while (at < file.Length && char.IsWhiteSpace((char)file[at])) at++;
            int start = at;
            while (at < file.Length && !char.IsWhiteSpace((char)file[at])) at++;
            if (at >= file.Length) throw new InvalidDataException("PPM header is cut short.");
            fields.Add(Encoding.ASCII.GetString(file, start, at - start));
        }
        // Exactly one white space byte ends the header. Skipping more would swallow pixel bytes
        // that happen to have the value of a space or a line break.
        at++;
        if (fields[0] != "P6" || fields[3] != "255")
            throw new InvalidDataException($"Unsupported PPM: {fields[0]} with values up to {fields[3]}.");
        int width = int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        int height = int.Parse(fields[2], System.Globalization.CultureInfo.InvariantCulture);
        // Only too few bytes are refused; extra bytes after the last pixel are ignored.
        if (file.Length - at < width * height * 3)
            throw new InvalidDataException("PPM image data is truncated.");
        return new PngImage(width, height, ToPixels(file.AsSpan(at).ToArray(), width, height, 3));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by its pixel bytes. With two RGB pixels a row the
    /// stride is 6, so row 1 has its filter at raw index 7 and its data from 8, and lands at 6 in
    /// the result.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        if (raw.Length < (stride + 1) * height)
            throw new InvalidDataException("PNG image data is truncated.");
        var result = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            int source = y * (stride + 1) + 1, row = y * stride, previous = row - stride;
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left come from the result, not the
                // raw bytes, so rows and bytes must be decoded in order. Beyond the image's edge
                // they count as 0.
                int a = x >= channels ? result[row + x - channels] : 0;
                int b = y > 0 ? result[previous + x] : 0;
                int c = x >= channels && y > 0 ? result[previous + x - channels] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter} on row {y}."),
                };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                result[row + x] = (byte)(raw[source + x] + predictor);
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b, then c; another order
    /// would decode wrong pixels. For 10, 20 and 15 the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint[] ToPixels(byte[] bytes, int width, int height, int channels)
    {
        var pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            int o = i * channels;
            // Without an alpha channel a pixel is opaque: the bytes 1, 2, 3 become 0x010203FF.
            uint alpha = channels == 4 ? bytes[o + 3] : 255u;
            pixels[i] = (uint)bytes[o] << 24 | (uint)bytes[o + 1] << 16 | (uint)bytes[o + 2] << 8 | alpha;
        }
        return pixels;
    }
}
