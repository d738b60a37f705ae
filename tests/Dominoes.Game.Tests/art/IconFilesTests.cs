/*
 * Checks the ICO and ICNS containers by reading their bytes back at fixed offsets, and the icon
 * painter by sampling its canvas. The container tests use fake images made of a PNG signature and
 * some zero bytes, so they test only the packing and not the image content. The fakes in a list
 * differ in length, which makes a wrong size or offset show up.
 */
using System.Buffers.Binary;
using System.Text;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class IconFilesTests
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Ico_DirectoryPointsAtEachPng_With256WrittenAsZero()
    {
        var images = new List<(int, byte[])> { (16, FakePng(5)), (48, FakePng(9)), (256, FakePng(3)) };

        byte[] ico = IcoWriter.Encode(images);

        // The header is three little-endian 16-bit fields: reserved 0, type 1 for an icon, and the
        // image count.
        Assert.Equal((0, 1, 3), (Read16(ico, 0), Read16(ico, 2), Read16(ico, 4)));
        var entries = Enumerable.Range(0, 3).Select(n => ico.AsSpan(6 + 16 * n, 16).ToArray()).ToList();
        // The width field is a single byte, which cannot hold 256, so the format writes that size
        // as 0.
        Assert.Equal(new[] { 16, 48, 0 }, entries.Select(e => (int)e[0]));
        for (int n = 0; n < 3; n++)
        {
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(entries[n].AsSpan(8));
            // Bytes 8 to 11 of an entry hold the image length and bytes 12 to 15 its offset from
            // the start of the file.
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entries[n].AsSpan(12));
            Assert.Equal(images[n].Item2, ico.AsSpan(offset, size).ToArray());
        }
        Assert.Equal(6 + 16 * 3 + 5 + 8 + 9 + 8 + 3 + 8, ico.Length);
    }

    [Theory]
    [InlineData(257)]
    [InlineData(512)]
    public void Ico_RefusesSizesItsFieldsCannotHold(int size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoWriter.Encode([(size, FakePng(1))]));
    }

    [Fact]
    public void Icns_ChunksCoverEveryRetinaCode_AndLengthsAddUp()
    {
        // size % 7 + 1 adds 1 to 7 bytes, so chunk lengths vary with the size.
        var images = IconPainter.Sizes.Select(size => (size, FakePng(size % 7 + 1))).ToList();

        byte[] icns = IcnsWriter.Encode(images);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (int at = 8; at < icns.Length;)
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(PngSignature, icns.AsSpan(at + 8, 8).ToArray());
            // A chunk's length counts its own 8-byte header, so adding it lands on the next type
            // code.
            at += length;
        }
        // Retina codes follow the plain code of the same pixel size: ic11 after icp5 (32), ic12
        // after icp6 (64).
        Assert.Equal(["icp4", "icp5", "ic11", "icp6", "ic12", "ic07", "ic08", "ic13", "ic09", "ic14", "ic10"], types);
    }

    [Fact]
    public void IconPainter_IsOpaqueInside_ClearAtTheCorners_AndShowsDarkPips()
    {
        var painter = new IconPainter();
        foreach (int size in new[] { 16, 64, 256 })
        {
            var canvas = painter.Paint(size);
            Assert.Equal((size, size), (canvas.Width, canvas.Height));
            Assert.True(canvas.GetPixel(0, 0).A < 0.05f, $"{size}: corner not transparent");
            Assert.True(canvas.GetPixel(size / 10, size / 2).A > 0.99f, $"{size}: felt not opaque");
            int dark = 0;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    var c = canvas.GetPixel(x, y);
                    if (c.A > 0.9f && c.R + c.G + c.B < 0.5f)
                        dark++;
                }
            // Integer division sets the floor: more than 1 dark pixel at size 16, 20 at 64 and 327
            // at 256.
            Assert.True(dark > size * size / 200, $"{size}: only {dark} pip pixels");
        }
    }

    private static byte[] FakePng(int extra) => [.. PngSignature, .. new byte[extra]];

    private static int Read16(byte[] data, int at) => BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
}
