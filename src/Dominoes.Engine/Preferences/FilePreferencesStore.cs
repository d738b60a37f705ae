using System.Collections.Concurrent;
using System.Text.Json;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file. <see cref="Save"/> writes a temporary file next to it, flushes it, renames it
/// over the old one and flushes the folder, so a crash or a power loss leaves either the old or the new file, never
/// a torn one. Before each rename the last good content is written beside it (".bak"); a damaged file is renamed
/// aside (".unreadable-" plus a time stamp) and the store falls back to that copy, else starts empty. A file that
/// cannot be read at all (permissions, I/O) is left where it is and the store runs in memory, never saving over it;
/// so does a second copy of the game on the same folder, which finds the lock file taken.
/// The file system is the disk's unless another is given (<see cref="MemoryPreferencesStore"/> keeps the file in memory).
/// </summary>
public class FilePreferencesStore : IPreferencesStore, IStoreProblemSource, IDisposable
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>Larger files are not the game's: they are set aside unread rather than loaded into memory.</summary>
    public const long MaximumFileBytes = 4 * 1024 * 1024;

    private const string Channel = "Preferences";

    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    // Texts made when first needed, by the writer thread when writing in the background; never also in _strings.
    private readonly Dictionary<string, Lazy<string>> _later = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly List<StoreProblem> _problems = [];
    private readonly IStoreFileSystem _files;
    private readonly Logger _log;
    private readonly Func<DateTime> _now;
    private readonly IDisposable? _lock;
    private byte[]? _lastGood;
    private bool _saveFailureReported;
    private int _saveCount;
    private long _saveSequence;
    private BackgroundWriter<Snapshot>? _writer;
    private readonly ConcurrentQueue<StoreProblem> _writeProblems = new();

    public FilePreferencesStore(string filePath, Logger log, IStoreFileSystem? files = null, Func<DateTime>? now = null)
    {
        FilePath = filePath;
        _log = log;
        _files = files ?? new DiskFileSystem();
        _now = now ?? (() => DateTime.UtcNow);
        _lock = TakeLock();
        Load();
    }

    public string FilePath { get; }

    public string TemporaryPath => FilePath + ".tmp";

    public string BackupPath => FilePath + ".bak";

    public string LockPath => FilePath + ".lock";

    /// <summary>Where the last unreadable file was moved, if any.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why nothing is written this run (the file could not be read, or another copy holds the folder); null when saving is on.</summary>
    public string? SavingDisabledReason { get; private set; }

    /// <summary>
    /// While set and false, <see cref="Save"/> writes nothing and the values wait in memory; the first save that
    /// finds it true writes them all and lifts the hold for good. The player's consent gates the files this way.
    /// </summary>
    public Func<bool>? HoldWritesUntil { get; set; }

    /// <summary>Saves that reached the file system this run.</summary>
    public int SaveCount => Volatile.Read(ref _saveCount);

    /// <summary>
    /// Saves are written by one thread of their own, in order, so the caller's frame never waits for the disk; saves
    /// handed while one is written collapse into the latest. Quitting must <see cref="Flush"/> or dispose.
    /// </summary>
    public bool WritesInBackground { get; init; }

    /// <summary>Raised, on the writing thread, when the save with this number (1 for the first <see cref="Save"/> of
    /// the run) is on disk; saves replaced by a later one before their turn are never raised.</summary>
    public event Action<long>? SaveWritten;

    public IReadOnlyList<StoreProblem> Problems => _problems;

    public event Action<StoreProblem>? ProblemAdded;

    public bool HasKey(string key) => _strings.ContainsKey(key) || _later.ContainsKey(key) || _ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var v) ? v : _later.TryGetValue(key, out var later) ? later.Value : defaultValue;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _later.Remove(key);
        _strings[key] = value;
    }

    public void SetStringLater(string key, Func<string> produce)
    {
        _ints.Remove(key);
        _strings.Remove(key);
        _later[key] = new Lazy<string>(produce, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _later.Remove(key);
        _ints[key] = value;
    }

    public void DeleteKey(string key)
    {
        _strings.Remove(key);
        _later.Remove(key);
        _ints.Remove(key);
    }

    /// <summary>
    /// Writes the file, or with <see cref="WritesInBackground"/> hands a copy of the values to the writer thread and
    /// returns. Any failure is logged, reported once, and leaves the previous file as it was.
    /// </summary>
    public void Save()
    {
        RaiseWriteProblems();
        if (SavingDisabledReason is not null) return;
        if (HoldWritesUntil is { } ready)
        {
            if (!ready()) return;
            HoldWritesUntil = null;
        }
        var later = _later.Count == 0 ? null : _later.ToArray();
        var snapshot = new Snapshot(++_saveSequence, new StoreFile { Strings = new(_strings), Ints = new(_ints) }, later);
        if (!WritesInBackground)
        {
            Write(snapshot);
            RaiseWriteProblems();
            return;
        }
        (_writer ??= new BackgroundWriter<Snapshot>(Write, "Preferences writer")).Post(snapshot);
    }

    /// <summary>Waits for the writer thread to finish every save handed to it.</summary>
    public void Flush()
    {
        _writer?.Flush();
        RaiseWriteProblems();
    }

    public void Dispose()
    {
        _writer?.Dispose();
        RaiseWriteProblems();
        _lock?.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed record Snapshot(long Sequence, StoreFile File, KeyValuePair<string, Lazy<string>>[]? Later);

    // On the writer thread when writing in the background: it touches only the file system and what it alone uses.
    private void Write(Snapshot snapshot)
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) _files.CreateDirectory(folder);
            if (snapshot.Later is { } later)
                foreach (var (key, text) in later) snapshot.File.Strings![key] = text.Value;
            var data = JsonSerializer.SerializeToUtf8Bytes(snapshot.File, StoreFileContext.Default.StoreFile);
            _files.WriteDurably(TemporaryPath, data);
            // The copy kept beside is the main file as it was last read or written whole, never a half-written one.
            if (_lastGood is not null)
            {
                _files.WriteDurably(BackupPath + ".tmp", _lastGood);
                _files.Replace(BackupPath + ".tmp", BackupPath);
            }
            _files.Replace(TemporaryPath, FilePath);
            _files.SyncDirectory(string.IsNullOrEmpty(folder) ? "." : folder);
            _lastGood = data;
            _saveFailureReported = false;
            Interlocked.Increment(ref _saveCount);
            SaveWritten?.Invoke(snapshot.Sequence);
        }
        catch (Exception e)
        {
            // The trace once per run of failures: a read-only folder fails every save the same way.
            _log.Error(Channel, $"Could not save preferences to {FilePath}: {e.Message}", _saveFailureReported ? null : e);
            TryDelete(TemporaryPath);
            TryDelete(BackupPath + ".tmp");
            // Told once until a save works again: a full disk would otherwise repeat it after every turn.
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _writeProblems.Enqueue(new StoreProblem(StoreProblemKind.SaveFailed, FilePath, null, e.Message));
            }
        }
    }

    // Problems of the writer thread are told on the caller's thread, where those who listen live.
    private void RaiseWriteProblems()
    {
        while (_writeProblems.TryDequeue(out var problem)) Report(problem);
    }

    private IDisposable? TakeLock()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) _files.CreateDirectory(folder);
            // The lock file holds nothing: a FIFO or a device in its place is simply removed.
            if (_files.Kind(LockPath) == FileKind.Special) _files.Delete(LockPath);
            var taken = _files.TryLock(LockPath);
            if (taken is null)
                DisableSaving(StoreProblemKind.InUseElsewhere, $"another copy of the game is using {FilePath}");
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No lock file in a read-only folder: saves will fail there too, and the player is told so now,
            // before a game is played that cannot be kept.
            _log.Warning(Channel, $"Cannot take the lock {LockPath}: {e.Message}");
            _saveFailureReported = true;
            Report(new StoreProblem(StoreProblemKind.SaveFailed, FilePath, null, e.Message));
            return null;
        }
    }

    private void Load()
    {
        switch (Read(FilePath))
        {
            case ReadResult.Missing:
                return;
            case ReadResult.Read:
                return;
            case ReadResult.CannotRead(var reason):
                DisableSaving(StoreProblemKind.ReadFailed, reason);
                return;
            case ReadResult.Damaged(var reason):
                string? kept = SetAside(reason);
                if (_files.Exists(BackupPath) && Read(BackupPath) is ReadResult.Read)
                {
                    _log.Warning(Channel, $"Preferences were read from the copy kept at the save before, {BackupPath}.");
                    Report(new StoreProblem(StoreProblemKind.RestoredFromBackup, FilePath, kept, reason));
                }
                else
                {
                    Report(new StoreProblem(StoreProblemKind.SetAside, FilePath, kept, reason));
                }
                return;
        }
    }

    private abstract record ReadResult
    {
        public sealed record Missing : ReadResult;

        public sealed record Read : ReadResult;

        public sealed record CannotRead(string Reason) : ReadResult;

        public sealed record Damaged(string Reason) : ReadResult;
    }

    private ReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            if (!_files.Exists(path)) return new ReadResult.Missing();
            // Reading a FIFO waits for a writer and a device may never end: neither is the game's file.
            if (_files.Kind(path) == FileKind.Special) return new ReadResult.Damaged("it is a FIFO, a device or a socket, not a file");
            long length = _files.Length(path);
            if (length > MaximumFileBytes) return new ReadResult.Damaged($"the file holds {length} bytes, more than the {MaximumFileBytes} a preferences file may");
            bytes = _files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadResult.CannotRead(e.Message);
        }
        try
        {
            var file = JsonSerializer.Deserialize(bytes, StoreFileContext.Default.StoreFile)
                ?? throw new JsonException("the file holds null");
            _strings.Clear();
            _later.Clear();
            _ints.Clear();
            foreach (var (key, value) in file.Strings ?? new()) if (value is not null) _strings[key] = value;
            foreach (var (key, value) in file.Ints ?? new()) if (!_strings.ContainsKey(key)) _ints[key] = value;
            _lastGood = bytes;
            return new ReadResult.Read();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            _strings.Clear();
            _later.Clear();
            _ints.Clear();
            return new ReadResult.Damaged(e.Message);
        }
    }

    private void DisableSaving(StoreProblemKind kind, string reason)
    {
        if (SavingDisabledReason is not null) return;
        SavingDisabledReason = reason;
        _log.Warning(Channel, $"Nothing will be saved this time: {reason}.");
        Report(new StoreProblem(kind, FilePath, null, reason));
    }

    private string? SetAside(string reason)
    {
        string aside = $"{FilePath}.unreadable-{_now():yyyyMMdd-HHmmss}";
        for (int n = 1; _files.Exists(aside); n++) aside = $"{FilePath}.unreadable-{_now():yyyyMMdd-HHmmss}-{n}";
        try
        {
            _files.Replace(FilePath, aside);
            SetAsidePath = aside;
            _log.Warning(Channel, $"Preferences file {FilePath} could not be read ({reason}); it was moved to {aside}.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not moved, so not overwritten either: the next save would destroy the only copy.
            DisableSaving(StoreProblemKind.ReadFailed, $"{FilePath} could not be read ({reason}) nor moved aside ({e.Message})");
            return null;
        }
    }

    private void Report(StoreProblem problem)
    {
        _problems.Add(problem);
        ProblemAdded?.Invoke(problem);
    }

    private void TryDelete(string path)
    {
        try { if (_files.Exists(path)) _files.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
