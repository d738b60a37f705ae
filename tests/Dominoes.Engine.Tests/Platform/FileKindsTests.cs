/*
 * Makes one entry of each kind in a temporary folder and checks how FileKinds.Of tells them apart.
 * xUnit builds a new instance for each case, so the constructor and Dispose give each its own
 * folder. The flag test passes the system and architecture in, so its rows do not depend on the
 * machine running them.
 */
using System.Runtime.InteropServices;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Tests.Preferences;

namespace Dominoes.Engine.Tests.Platform;

public sealed class FileKindsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-kinds-" + Guid.NewGuid().ToString("N"));

    public FileKindsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EachKindOfEntry_IsToldApart_WithoutFollowingLinks()
    {
        string file = Path.Combine(_folder, "file"), fifo = Path.Combine(_folder, "fifo"), link = Path.Combine(_folder, "link");
        File.WriteAllText(file, "x");
        HostileFilesTests.MakeFifo(fifo);
        File.CreateSymbolicLink(link, file);

        Assert.Equal(FileKind.Regular, FileKinds.Of(file));
        Assert.Equal(FileKind.Directory, FileKinds.Of(_folder));
        // The link points at a regular file, so a lookup that followed it would answer Regular.
        Assert.Equal(FileKind.SymbolicLink, FileKinds.Of(link));
        Assert.Equal(FileKind.Special, FileKinds.Of(fifo));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(_folder, "none")));
        // A path below a regular file cannot exist, and it must count as missing rather than raise
        // an error.
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(file, "below-a-file")));
    }

    [Theory]
    [InlineData(false, Architecture.X64, 0x10000, 0x20000)]
    [InlineData(false, Architecture.Arm64, 0x4000, 0x8000)]
    [InlineData(false, Architecture.RiscV64, 0x10000, 0x20000)]
    [InlineData(true, Architecture.Arm64, 0x100000, 0x100)]
    public void TheFolderFlag_IsThePlatformsOwn(bool macOS, Architecture architecture, int directory, int noFollow)
    {
        // Arm64 stands in two rows with different flags, so neither the system nor the
        // architecture decides alone.
        var flags = PosixOpenFlags.For(macOS, architecture);

        Assert.Equal(directory, flags.Directory);
        Assert.Equal(noFollow, flags.NoFollow);
    }
}
