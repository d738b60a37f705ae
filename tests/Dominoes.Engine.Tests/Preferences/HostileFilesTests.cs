/*
 * Checks that the preferences store copes with symbolic links and FIFOs planted at its paths. The
 * tests work in a new folder under the temp path, plant something at the stored file's name or at
 * that name plus a suffix, then open a store and look at what it reports and what is left on disk.
 * Stores come from Open, which records them so that Dispose can close them before it deletes the
 * folder. Where a FIFO could block the opening, OpenWithin puts a time limit on it.
 */
using System.Runtime.InteropServices;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Tests.Preferences;

/// <summary>What someone else may leave in the data folder: links at the temporary files, FIFOs at stored paths.</summary>
public sealed class HostileFilesTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-hostile-" + Guid.NewGuid().ToString("N"));
    private readonly Logger _logger = new();
    private readonly List<FilePreferencesStore> _opened = [];

    public HostileFilesTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, FilePreferencesStore.DefaultFileName);

    public void Dispose()
    {
        // A test may have disposed its store already, as the link test does, so a second Dispose
        // on a store has to be harmless.
        foreach (var store in _opened) store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private FilePreferencesStore Open()
    {
        var store = new FilePreferencesStore(FilePath, _logger, now: () => new DateTime(2025, 3, 4, 5, 6, 7));
        _opened.Add(store);
        return store;
    }

    // Opened on a worker: a store that blocks on a FIFO fails the test with a timeout instead of hanging the run.
    private Task<FilePreferencesStore> OpenWithin() => Task.Run(Open).WaitAsync(Patience);

    /// <summary>
    /// mkfifo returns 0 on success, so a failure stops the test here. C# has no octal literals,
    /// hence the conversion: "600" in base 8 is 384, read and write for the owner alone.
    /// </summary>
    internal static void MakeFifo(string path) => Assert.Equal(0, MakeFifo(path, Convert.ToInt32("600", 8)));

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak.tmp")]
    public void ALinkPlantedAtATemporaryFile_LeavesItsTargetAlone(string suffix)
    {
        var first = Open();
        first.SetString("k", "one");
        first.Save();
        string target = Path.Combine(_folder, "victim");
        File.WriteAllText(target, "root:x:0:0");
        // Planted after the first save, so the second save meets the link at its temporary name.
        // Writing through it would overwrite the victim file.
        File.CreateSymbolicLink(FilePath + suffix, target);

        first.SetString("k", "two");
        first.Save();
        first.Dispose();

        Assert.Equal("root:x:0:0", File.ReadAllText(target));
        Assert.Equal("two", Open().GetString("k"));
        // File.Exists follows links and the target still exists, so false here means that the link
        // itself is gone.
        Assert.False(File.Exists(FilePath + suffix));
    }

    [Fact]
    public async Task AFifoAtThePreferencesFile_IsSetAside_AndTheStoreStarts()
    {
        MakeFifo(FilePath);

        var store = await OpenWithin();

        Assert.Equal(StoreProblemKind.SetAside, Assert.Single(store.Problems).Kind);
        // The FIFO was moved rather than read, which frees the name for the regular file that the
        // save below creates.
        Assert.Equal(FileKind.Special, FileKinds.Of(store.SetAsidePath!));
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(FileKind.Regular, FileKinds.Of(FilePath));
    }

    [Fact]
    public async Task AFifoAtTheKeptCopy_IsPassedOver_WhenTheFileIsDamaged()
    {
        // Unreadable contents make the store turn to the kept copy, where opening the FIFO for
        // reading could wait for ever.
        File.WriteAllText(FilePath, "{ damaged");
        MakeFifo(FilePath + ".bak");

        var store = await OpenWithin();

        Assert.Equal(StoreProblemKind.SetAside, Assert.Single(store.Problems).Kind);
    }

    [Fact]
    public async Task AFifoAtTheLockFile_IsReplacedByALock()
    {
        MakeFifo(FilePath + ".lock");

        var store = await OpenWithin();

        Assert.Empty(store.Problems);
        Assert.Equal(FileKind.Regular, FileKinds.Of(store.LockPath));
    }

    [Fact]
    public void TheLock_IsNullOnlyWhenHeld_AndOtherFailuresThrow()
    {
        var disk = new DiskFileSystem();
        string lockPath = Path.Combine(_folder, "held.lock");
        using var held = disk.TryLock(lockPath);

        Assert.NotNull(held);
        Assert.Null(disk.TryLock(lockPath));
        File.WriteAllText(Path.Combine(_folder, "a-file"), "");
        // A path below a regular file cannot be opened. That must surface as an exception, because
        // null would tell the caller that somebody else holds the lock.
        Assert.ThrowsAny<IOException>(() => disk.TryLock(Path.Combine(_folder, "a-file", "x.lock")));
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
