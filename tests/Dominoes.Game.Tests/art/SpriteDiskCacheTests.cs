/*
 * Exercises the sprite cache with a disk store attached. Run builds a new SpriteCache over the
 * same folder, so it starts with nothing in memory and can avoid painting only by reading a file,
 * as a new start of the game would. Paint counts its calls in _painted, which tells a read from a
 * repaint. xUnit creates a new instance per test, so the folder name and the count start afresh.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

/// <summary>Painted sprites kept between runs: read back whole, painted again when missing, damaged or of another version.</summary>
public sealed class SpriteDiskCacheTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "dominoes-art-cache-" + Guid.NewGuid().ToString("N"));
    private int _painted;

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private Sprite Paint()
    {
        _painted++;
        return new Sprite("felt", 2, 3, Enumerable.Range(0, 24).Select(i => (byte)(i * 7)).ToArray());
    }

    private SpriteCache Run(string version = "1.0") => new() { Disk = new SpriteDiskCache(_root, version) };

    [Fact]
    public void ASpritePaintedOnce_IsReadByTheNextRunWithoutPainting()
    {
        var first = Run().GetOrCreate("felt", Paint);

        var second = Run().GetOrCreate("felt", Paint);

        Assert.Equal(1, _painted);
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        Assert.Equal(first.Pixels, second.Pixels);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a pixel changed")]
    [InlineData("not a sprite file")]
    [InlineData("empty")]
    public void ADamagedFile_IsPaintedAgainAndRewritten(string damage)
    {
        // Used only to find the file's path; the painting and storing go through Run.
        var cache = new SpriteDiskCache(_root, "1.0");
        Run().GetOrCreate("felt", Paint);
        string path = cache.PathOf("felt");
        byte[] bytes = File.ReadAllBytes(path);
        // The changed pixel flips one bit and keeps the length, so only a check of the content can
        // notice it. The JSON text is 13 bytes and replaces the first 13, which also keeps the
        // length.
        byte[] damaged = damage switch
        {
            "cut short" => bytes[..^5],
            "a pixel changed" => [.. bytes[..^1], (byte)(bytes[^1] ^ 0x40)],
            "not a sprite file" => [.. "{\"json\":true}"u8.ToArray(), .. bytes[13..]],
            _ => [],
        };
        File.WriteAllBytes(path, damaged);

        var sprite = Run().GetOrCreate("felt", Paint);

        // Must come before the next assertion, whose own call to Paint raises the count to 3.
        Assert.Equal(2, _painted);
        Assert.Equal(Paint().Pixels, sprite.Pixels);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void AnotherVersion_PaintsAfresh_AndClearsTheOldFolder()
    {
        var old = new SpriteDiskCache(_root, "1.0");
        Run("1.0").GetOrCreate("felt", Paint);

        Run("1.1").GetOrCreate("felt", Paint);

        Assert.Equal(2, _painted);
        Assert.False(Directory.Exists(old.Folder));
        Assert.True(File.Exists(new SpriteDiskCache(_root, "1.1").PathOf("felt")));
    }

    [Fact]
    public void AFolderThatCannotBeWritten_OnlyCostsTheShortcut()
    {
        // A plain file at the root path stops a folder from being created there.
        File.WriteAllText(_root, "a file where the folder should be");
        try
        {
            var sprite = Run().GetOrCreate("felt", Paint);
            Assert.Equal(6, sprite.Width * sprite.Height);
            Run().GetOrCreate("felt", Paint);
            // Nothing could be stored, so the second run paints again, and neither run throws.
            Assert.Equal(2, _painted);
        }
        finally
        {
            // Dispose removes only a directory, so this file has to be deleted here.
            File.Delete(_root);
        }
    }
}
