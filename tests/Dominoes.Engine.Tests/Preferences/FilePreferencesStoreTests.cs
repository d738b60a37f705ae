using System.Text;
using Dominoes.Engine.Logging;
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
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, FilePreferencesStore.DefaultFileName);

    private FilePreferencesStore Open(IStoreFileSystem? files = null) => new(FilePath, _logger, files, () => new DateTime(2025, 3, 4, 5, 6, 7));

    /// <summary>Disk operations that fail the way a crash or a full disk would.</summary>
    private sealed class FailingFileSystem : IStoreFileSystem
    {
        private readonly DiskFileSystem _disk = new();
        public bool FailWriteHalfway;
        public bool FailReplace;
        public bool Exists(string path) => _disk.Exists(path);
        public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);
        public void CreateDirectory(string path) => _disk.CreateDirectory(path);
        public void Delete(string path) => _disk.Delete(path);

        public void WriteDurably(string path, byte[] data)
        {
            if (!FailWriteHalfway) { _disk.WriteDurably(path, data); return; }
            File.WriteAllBytes(path, data[..(data.Length / 2)]);
            throw new IOException("disk full");
        }

        public void Replace(string source, string destination)
        {
            if (FailReplace) throw new IOException("rename failed");
            _disk.Replace(source, destination);
        }
    }

    [Fact]
    public void SavedValues_ReadBackInANewStore()
    {
        var store = Open();
        store.SetString("name", "Ana \"quoted\" ünïcode");
        store.SetInt("score", -42);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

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
        var before = File.ReadAllBytes(FilePath);

        var files = new FailingFileSystem { FailWriteHalfway = failWrite, FailReplace = failReplace };
        var failing = Open(files);
        failing.SetString("k", new string('n', 5000));
        failing.Save();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal("old", Open().GetString("k"));
        Assert.False(File.Exists(failing.TemporaryPath));
        Assert.True(_log.Contains(LogLevel.Error, "Could not save preferences"));
        // The values are still in memory; the next save that works writes them.
        files.FailWriteHalfway = files.FailReplace = false;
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
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content, Encoding.UTF8);

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.Equal(FilePath + ".unreadable-20250304-050607", store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!, Encoding.UTF8));
        Assert.False(File.Exists(FilePath));
        Assert.True(_log.Contains(LogLevel.Warning, "could not be read"));
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void SecondUnreadableFileInTheSameSecond_GetsItsOwnName()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, "bad");
        var first = Open().SetAsidePath;
        File.WriteAllText(FilePath, "bad again");
        var second = Open().SetAsidePath;
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first));
        Assert.True(File.Exists(second));
    }
}
