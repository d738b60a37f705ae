/*
 * Runs the preferences store over files kept in memory and checks saving, recovery and locking. A
 * store built on another store's Files sees the same contents, which is how the tests play the
 * next start of a program. The earlier store has to be disposed first, or the later one finds the
 * lock held and does not save.
 */
using System.Text;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Tests.Preferences;

/// <summary>The store over the memory file system behaves as the one over the disk: same file, same recovery, same lock.</summary>
public sealed class MemoryPreferencesStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-memprefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The tests that stay in memory never create the folder; it appears only when the disk
        // store saves into it.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Covers quotes, non-ASCII text, a negative number and a deleted key with a single save. Both
    /// kinds of store are filled by it, so that their bytes can be compared.
    /// </summary>
    private static void Fill(IPreferencesStore store)
    {
        store.SetString("name", "Ana \"quoted\" ünïcode");
        store.SetInt("score", -42);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();
    }

    [Fact]
    public void SavedValues_AreReadBackByTheNextStoreOnTheSameFiles_InTheDisksFormat()
    {
        var memory = new MemoryPreferencesStore();
        Fill(memory);
        // Set after the save, so it has to be lost: Dispose must not write it, as the missing key
        // and the SaveCount of 1 show below.
        memory.SetString("unsaved", "x");
        using var disk = new FilePreferencesStore(Path.Combine(_folder, FilePreferencesStore.DefaultFileName), new Logger());
        Fill(disk);
        memory.Dispose();

        using var again = new MemoryPreferencesStore(memory.Files);

        Assert.Equal("Ana \"quoted\" ünïcode", again.GetString("name"));
        Assert.Equal(-42, again.GetInt("score"));
        Assert.False(again.HasKey("gone"));
        Assert.False(again.HasKey("unsaved"));
        Assert.Equal(1, memory.SaveCount);
        Assert.Equal(File.ReadAllBytes(disk.FilePath), memory.Files.ReadAllBytes(memory.FilePath));
    }

    [Fact]
    public void ADamagedFile_FallsBackToTheCopyOfTheSaveBefore()
    {
        var first = new MemoryPreferencesStore();
        first.SetString("k", "before");
        first.Save();
        first.SetString("k", "after");
        first.Save();
        first.Dispose();
        // Two saves left "after" in the file and "before" in the copy. Only the file is
        // overwritten here, so recovery has to yield "before".
        first.Files.WriteDurably(first.FilePath, Encoding.UTF8.GetBytes("{ torn"));

        using var store = new MemoryPreferencesStore(first.Files);

        Assert.Equal("before", store.GetString("k"));
        Assert.Equal(StoreProblemKind.RestoredFromBackup, Assert.Single(store.Problems).Kind);
        Assert.True(store.Files.Exists(store.SetAsidePath!));
    }

    [Fact]
    public void ASecondStoreOnTheSameFiles_RunsWithoutSaving_UntilTheFirstLetsGo()
    {
        var first = new MemoryPreferencesStore();
        first.SetString("k", "first");
        first.Save();

        var second = new MemoryPreferencesStore(first.Files);
        second.SetString("k", "second");
        // Without the lock this must write nothing; the third store still reads "first".
        second.Save();

        Assert.Equal(StoreProblemKind.InUseElsewhere, Assert.Single(second.Problems).Kind);
        Assert.Equal(0, second.SaveCount);
        first.Dispose();
        second.Dispose();
        using var third = new MemoryPreferencesStore(first.Files);
        Assert.Empty(third.Problems);
        Assert.Equal("first", third.GetString("k"));
    }
}
