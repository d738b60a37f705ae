/*
 * Exercises the preferences store on a real temporary folder, on a disk that fails on demand and
 * on memory files. Most tests save through one store and open another on the same path to see what
 * reached the file. The first store to open a path holds its lock until disposed; a later one can
 * still read but not save, so tests dispose the first whenever the second must write. Open keeps
 * track of the stores so that Dispose can release them before it deletes the folder.
 */
using System.Text;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Tests.Preferences;

public sealed class FilePreferencesStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Logger _logger = new();
    private readonly MemoryLogListener _log = new();

    public FilePreferencesStoreTests() => _logger.AddListener(_log);

    public void Dispose()
    {
        // Stores go first, since an open one still holds its lock file inside the folder. Several
        // tests dispose a store themselves, so a second Dispose has to be harmless.
        foreach (var store in _opened) store.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, FilePreferencesStore.DefaultFileName);

    private readonly List<FilePreferencesStore> _opened = [];

    private FilePreferencesStore Open(IStoreFileSystem? files = null)
    {
        // The fixed clock makes the names of set-aside files predictable.
        var store = new FilePreferencesStore(FilePath, _logger, files, () => new DateTime(2025, 3, 4, 5, 6, 7));
        _opened.Add(store);
        return store;
    }

    /// <summary>Disk operations that fail the way a crash, a full disk or a locked-down file would; each call is noted.</summary>
    private sealed class FailingFileSystem : IStoreFileSystem
    {
        /// <summary>
        /// Whatever is not told to fail goes to the real disk, so the files left behind can be
        /// inspected.
        /// </summary>
        private readonly DiskFileSystem _disk = new();
        public bool FailWriteHalfway;
        public bool FailReplace;
        public Exception? ReadFailure;
        public Exception? SyncFailure;
        public List<string> Calls { get; } = [];
        public bool Exists(string path) => _disk.Exists(path);
        public long Length(string path) => _disk.Length(path);
        public FileKind Kind(string path) => _disk.Kind(path);
        public byte[] ReadAllBytes(string path) => ReadFailure is null ? _disk.ReadAllBytes(path) : throw ReadFailure;
        public void CreateDirectory(string path) => _disk.CreateDirectory(path);
        public void Delete(string path) => _disk.Delete(path);
        public Exception? LockFailure;
        public IDisposable? TryLock(string path) => LockFailure is null ? _disk.TryLock(path) : throw LockFailure;

        public void WriteDurably(string path, byte[] data)
        {
            // Calls are noted before they can fail, so the list includes the failed ones.
            Calls.Add("write " + Path.GetFileName(path));
            if (!FailWriteHalfway) { _disk.WriteDurably(path, data); return; }
            // Half the data stays on disk, as after a crash midway: of 101 bytes, 50 are written.
            File.WriteAllBytes(path, data[..(data.Length / 2)]);
            throw new IOException("disk full");
        }

        public void Replace(string source, string destination)
        {
            Calls.Add($"rename {Path.GetFileName(source)} {Path.GetFileName(destination)}");
            if (FailReplace) throw new IOException("rename failed");
            _disk.Replace(source, destination);
        }

        public void SyncDirectory(string folder)
        {
            Calls.Add("sync " + folder);
            // In a save this step follows the rename, so the new file is already in place when it
            // fails.
            if (SyncFailure is not null) throw SyncFailure;
            _disk.SyncDirectory(folder);
        }
    }

    [Fact]
    public void SavedValues_ReadBackInANewStore()
    {
        var store = Open();
        // Quotes and non-ASCII letters check that both the escaping and the encoding survive the
        // round trip.
        store.SetString("name", "Ana \"quoted\" ünïcode");
        store.SetInt("score", -42);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        // The first store still holds the lock, but reading does not need it.
        var again = Open();
        Assert.Equal("Ana \"quoted\" ünïcode", again.GetString("name"));
        Assert.Equal(-42, again.GetInt("score"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.False(File.Exists(again.TemporaryPath));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void FailedSave_LeavesTheOldFileWhole(bool failWrite, bool failReplace)
    {
        var store = Open();
        store.SetString("k", "old");
        store.Save();
        // This releases the lock. Otherwise the next store could not save at all and the planned
        // failure would never be reached.
        store.Dispose();
        var before = File.ReadAllBytes(FilePath);

        var files = new FailingFileSystem { FailWriteHalfway = failWrite, FailReplace = failReplace };
        var failing = Open(files);
        failing.SetString("k", new string('n', 5000));
        failing.Save();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal("old", Open().GetString("k"));
        // A failed save also clears away its temporary file, even a half-written one.
        Assert.False(File.Exists(failing.TemporaryPath));
        Assert.True(_log.Contains(LogLevel.Error, "Could not save preferences"));
        // The values are still in memory; the next save that works writes them.
        files.FailWriteHalfway = files.FailReplace = false;
        // No value is set again before this save, so the long text can only come from the store's
        // memory.
        failing.Save();
        Assert.Equal(5000, Open().GetString("k").Length);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"strings\": {\"a\": 5}}")]
    [InlineData("null")]
    [InlineData("\u0000\u0001garbage")]
    public void UnreadableFile_IsSetAside_AndTheStoreStartsEmpty(string content)
    {
        // The rows cover broken syntax, a value of the wrong type, valid JSON that holds no
        // object, and control characters.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content, Encoding.UTF8);

        var store = Open();

        Assert.False(store.HasKey("a"));
        // The suffix is the fixed clock's time, 2025-03-04 05:06:07.
        Assert.Equal(FilePath + ".unreadable-20250304-050607", store.SetAsidePath);
        // The encoding wrote a byte order mark that reading strips again, so texts are compared
        // and not bytes.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!, Encoding.UTF8));
        Assert.False(File.Exists(FilePath));
        Assert.True(_log.Contains(LogLevel.Warning, "could not be read"));
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void ASave_WritesTheNewFile_KeepsThePreviousOneBeside_RenamesAndThenFlushesTheFolder()
    {
        var first = Open();
        first.SetString("k", "one");
        first.Save();
        first.Dispose();
        var files = new FailingFileSystem();
        var store = Open(files);
        store.SetString("k", "two");
        store.Save();

        // The order keeps a whole file on disk throughout. The new content is complete before
        // anything is replaced, the previous content reaches the backup by its own rename, and
        // only then does the new file take the main name. The folder is flushed last because a
        // flush before the renames would not cover them.
        Assert.Equal(
            ["write prefs.json.tmp", "write prefs.json.bak.tmp", "rename prefs.json.bak.tmp prefs.json.bak", "rename prefs.json.tmp prefs.json", "sync " + _folder],
            files.Calls);
        Assert.Contains("\"one\"", File.ReadAllText(store.BackupPath));
        Assert.Contains("\"two\"", File.ReadAllText(FilePath));
    }

    [Fact]
    public void TheFolderFlush_WorksOnARealFolder_AndFailsOnAMissingOne()
    {
        Directory.CreateDirectory(_folder);
        new DiskFileSystem().SyncDirectory(_folder);
        // Assert.Throws accepts only the exact type, so a derived one such as
        // DirectoryNotFoundException would fail here.
        Assert.Throws<IOException>(() => new DiskFileSystem().SyncDirectory(Path.Combine(_folder, "missing")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-3)]
    public void OneBadByteInTheFile_FallsBackToTheCopyOfTheSaveBefore(int offsetFromMiddle)
    {
        var store = Open();
        store.SetString("name", "Ana");
        store.SetInt("games", 3);
        store.Save();
        // The second save moves the content with 3 games into the backup, so 3 is what comes back
        // once the file with 4 is damaged.
        store.SetInt("games", 4);
        store.Save();
        store.Dispose();
        var bytes = File.ReadAllBytes(FilePath);
        // The byte 0xFF never occurs in valid UTF-8, so the damage shows wherever it lands, even
        // inside a string where the JSON would still parse.
        bytes[bytes.Length / 2 + offsetFromMiddle] = 0xFF;
        File.WriteAllBytes(FilePath, bytes);

        var again = Open();

        Assert.Equal(("Ana", 3), (again.GetString("name"), again.GetInt("games")));
        var problem = Assert.Single(again.Problems);
        Assert.Equal((StoreProblemKind.RestoredFromBackup, again.SetAsidePath), (problem.Kind, problem.KeptPath));
        Assert.Equal(bytes, File.ReadAllBytes(again.SetAsidePath!));
        // After a restore the store may go on saving, since the damaged bytes are kept under
        // another name.
        Assert.Null(again.SavingDisabledReason);
    }

    [Fact]
    public void ADamagedFileWithoutAGoodCopy_IsSetAside_AndReportedSo()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, "{ broken");
        // With the backup broken too, nothing can be restored, so the problem is SetAside and not
        // RestoredFromBackup.
        File.WriteAllText(FilePath + ".bak", "also broken");

        var store = Open();

        var problem = Assert.Single(store.Problems);
        Assert.Equal((StoreProblemKind.SetAside, store.SetAsidePath), (problem.Kind, problem.KeptPath));
        Assert.False(store.HasKey("anything"));
    }

    [Fact]
    public void AFileLargerThanTheCap_IsSetAsideUnread()
    {
        Directory.CreateDirectory(_folder);
        // SetLength makes the file one byte larger than the cap without writing that much content.
        using (var big = File.Create(FilePath)) big.SetLength(FilePreferencesStore.MaximumFileBytes + 1);

        var store = Open();

        Assert.Equal(StoreProblemKind.SetAside, Assert.Single(store.Problems).Kind);
        Assert.False(File.Exists(FilePath));
        // The full length shows that the file was moved whole and not cut.
        Assert.Equal(FilePreferencesStore.MaximumFileBytes + 1, new FileInfo(store.SetAsidePath!).Length);
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    public static TheoryData<Exception> ReadFailures() => new()
    {
        new UnauthorizedAccessException("Access to the path is denied."),
        new IOException("Input/output error"),
    };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void AFileThatCannotBeRead_StaysWhereItIs_AndIsNeverOverwritten(Exception failure)
    {
        var first = Open();
        first.SetString("k", "precious");
        first.Save();
        first.Dispose();
        var before = File.ReadAllBytes(FilePath);

        // A failed read says nothing about the content, which may be perfectly good. The store
        // therefore neither moves the file nor saves over it, unlike with a file it has read and
        // found damaged.
        var store = Open(new FailingFileSystem { ReadFailure = failure });
        store.SetString("k", "default");
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Null(store.SetAsidePath);
        var problem = Assert.Single(store.Problems);
        Assert.Equal(StoreProblemKind.ReadFailed, problem.Kind);
        Assert.Contains(failure.Message, problem.Reason);
        Assert.NotNull(store.SavingDisabledReason);
        // Once reading works again, the old value is still there.
        Assert.Equal("precious", Open().GetString("k"));
    }

    [Fact]
    public void ASecondStoreOnTheSameFile_RunsWithoutSaving_UntilTheFirstLetsGo()
    {
        var first = Open();
        first.SetString("k", "first");
        first.Save();

        var second = Open();
        second.SetString("k", "second");
        second.Save();

        // The second store works normally in memory; only its saves are withheld from the file.
        Assert.Equal("second", second.GetString("k"));
        Assert.Contains("\"first\"", File.ReadAllText(FilePath));
        Assert.Equal(StoreProblemKind.InUseElsewhere, Assert.Single(second.Problems).Kind);
        first.Dispose();
        // The lock is free by now, yet disposing the second store must not write its value: the
        // third still reads the first one's.
        second.Dispose();
        var third = Open();
        Assert.Empty(third.Problems);
        Assert.Equal("first", third.GetString("k"));
    }

    [Fact]
    public void ALockFileThatCannotBeMade_IsToldAsUnsavable_NotAsAnotherCopyRunning()
    {
        // A lock that throws is a different case from a lock someone else holds, which TryLock
        // does not report by an exception.
        var files = new FailingFileSystem { LockFailure = new IOException("Read-only file system") };

        var store = Open(files);

        var problem = Assert.Single(store.Problems);
        Assert.Equal(StoreProblemKind.SaveFailed, problem.Kind);
        Assert.Equal("Read-only file system", problem.Reason);
        // Saving stays enabled, so a later save may still try.
        Assert.Null(store.SavingDisabledReason);
    }

    [Fact]
    public void HeldWrites_WaitInMemory_UntilTheHoldIsLifted_AndThenForGood()
    {
        bool consented = false;
        var store = Open();
        store.HoldWritesUntil = () => consented;

        store.SetInt("early", 1);
        store.Save();
        // Not even an empty file may appear while the hold is on.
        Assert.False(File.Exists(FilePath));

        consented = true;
        store.Save();
        // The condition turns false again, but once lifted the hold does not return, so the next
        // save is written at once.
        consented = false;
        store.SetInt("later", 2);
        store.Save();

        Assert.Equal((1, 2), (Open().GetInt("early"), Open().GetInt("later")));
    }

    /// <summary>
    /// The list goes beyond I/O errors because Save must let none of these exceptions out to its
    /// caller.
    /// </summary>
    public static TheoryData<Exception> SaveFailures() => new()
    {
        new IOException("No space left on device"),
        new UnauthorizedAccessException("Read-only file system"),
        new InvalidOperationException("anything else"),
        new OutOfMemoryException("too big"),
    };

    [Theory]
    [MemberData(nameof(SaveFailures))]
    public void EveryKindOfSaveFailure_IsCaught_Logged_AndReportedOnceUntilASaveWorks(Exception failure)
    {
        var files = new FailingFileSystem { SyncFailure = failure };
        var store = Open(files);
        var heard = new List<StoreProblem>();
        store.ProblemAdded += heard.Add;

        // The four saves fail, fail, work and fail. The second failure stays silent because no
        // save has worked since the first; the success in between lets the fourth be reported,
        // which makes two reports.
        store.Save();
        store.Save();
        files.SyncFailure = null;
        store.Save();
        files.SyncFailure = failure;
        store.Save();

        Assert.True(_log.Contains(LogLevel.Error, failure.Message));
        Assert.Equal([StoreProblemKind.SaveFailed, StoreProblemKind.SaveFailed], heard.Select(p => p.Kind));
        Assert.Equal(failure.Message, heard[0].Reason);
    }

    [Fact]
    public void SecondUnreadableFileInTheSameSecond_GetsItsOwnName()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, "bad");
        var first = Open().SetAsidePath;
        // The clock stands still, so both files get the same time stamp. The second needs a
        // different name, or it would overwrite the first.
        File.WriteAllText(FilePath, "bad again");
        var second = Open().SetAsidePath;
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first));
        Assert.True(File.Exists(second));
    }

    // The memory file system under the same store: same file, same recovery, same lock.
    private static void Fill(IPreferencesStore store)
    {
        // Both kinds of store get the same values through this method, so their files can be
        // compared byte for byte.
        store.SetString("name", "Ana \"quoted\" ünïcode");
        store.SetInt("score", -42);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();
    }

    [Fact]
    public void InMemory_SavedValuesAreReadBackByTheNextStoreOnTheSameFiles_InTheDisksFormat()
    {
        var memory = new MemoryPreferencesStore();
        Fill(memory);
        // This is set after the save, so neither Dispose nor the next store may bring it into the
        // file.
        memory.SetString("unsaved", "x");
        var disk = Open();
        Fill(disk);
        memory.Dispose();

        // The files outlive the store that made them; handing them on plays the part of a restart.
        using var again = new MemoryPreferencesStore(memory.Files);

        Assert.Equal("Ana \"quoted\" ünïcode", again.GetString("name"));
        Assert.Equal(-42, again.GetInt("score"));
        Assert.False(again.HasKey("gone"));
        Assert.False(again.HasKey("unsaved"));
        // Only the Save inside Fill counts; Dispose adds none.
        Assert.Equal(1, memory.SaveCount);
        Assert.Equal(File.ReadAllBytes(disk.FilePath), memory.Files.ReadAllBytes(memory.FilePath));
    }

    [Fact]
    public void InMemory_ADamagedFileFallsBackToTheCopyOfTheSaveBefore()
    {
        var first = new MemoryPreferencesStore();
        first.SetString("k", "before");
        first.Save();
        first.SetString("k", "after");
        first.Save();
        first.Dispose();
        // This writes past the store, straight over the main file. The backup still holds the
        // content of the first save.
        first.Files.WriteDurably(first.FilePath, Encoding.UTF8.GetBytes("{ torn"));

        using var store = new MemoryPreferencesStore(first.Files);

        Assert.Equal("before", store.GetString("k"));
        Assert.Equal(StoreProblemKind.RestoredFromBackup, Assert.Single(store.Problems).Kind);
        Assert.True(store.Files.Exists(store.SetAsidePath!));
    }

    [Fact]
    public void InMemory_ASecondStoreOnTheSameFilesRunsWithoutSaving_UntilTheFirstLetsGo()
    {
        var first = new MemoryPreferencesStore();
        first.SetString("k", "first");
        first.Save();

        var second = new MemoryPreferencesStore(first.Files);
        second.SetString("k", "second");
        second.Save();

        Assert.Equal(StoreProblemKind.InUseElsewhere, Assert.Single(second.Problems).Kind);
        // Save was called, but without the lock it wrote nothing, so it is not counted.
        Assert.Equal(0, second.SaveCount);
        first.Dispose();
        second.Dispose();
        using var third = new MemoryPreferencesStore(first.Files);
        Assert.Empty(third.Problems);
        Assert.Equal("first", third.GetString("k"));
    }
}
