using System.Text.Json;
using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file. <see cref="Save"/> writes a temporary file next to it, flushes it to the disk
/// and renames it over the old one, so a crash leaves either the old or the new file, never a torn one. A file that
/// cannot be read is renamed aside (".unreadable-" plus a time stamp), a warning is logged, and the store starts empty.
/// </summary>
public sealed class FilePreferencesStore : IPreferencesStore
{
    public const string DefaultFileName = "prefs.json";
    private const string Channel = "Preferences";

    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly IStoreFileSystem _files;
    private readonly Logger _log;
    private readonly Func<DateTime> _now;

    public FilePreferencesStore(string filePath, Logger log, IStoreFileSystem? files = null, Func<DateTime>? now = null)
    {
        FilePath = filePath;
        _log = log;
        _files = files ?? new DiskFileSystem();
        _now = now ?? (() => DateTime.UtcNow);
        Load();
    }

    public string FilePath { get; }

    public string TemporaryPath => FilePath + ".tmp";

    /// <summary>Where the last unreadable file was moved, if any.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasKey(string key) => _strings.ContainsKey(key) || _ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
    }

    public void DeleteKey(string key)
    {
        _strings.Remove(key);
        _ints.Remove(key);
    }

    /// <summary>Writes the file; a failure is logged and leaves the previous file as it was.</summary>
    public void Save()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) _files.CreateDirectory(folder);
            var data = JsonSerializer.SerializeToUtf8Bytes(new StoreFile { Strings = new(_strings), Ints = new(_ints) }, StoreFileContext.Default.StoreFile);
            _files.WriteDurably(TemporaryPath, data);
            _files.Replace(TemporaryPath, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error(Channel, $"Could not save preferences to {FilePath}: {e.Message}", e);
            TryDelete(TemporaryPath);
        }
    }

    private void Load()
    {
        if (!_files.Exists(FilePath)) return;
        try
        {
            var file = JsonSerializer.Deserialize(_files.ReadAllBytes(FilePath), StoreFileContext.Default.StoreFile)
                ?? throw new JsonException("the file holds null");
            foreach (var (key, value) in file.Strings ?? new()) if (value is not null) _strings[key] = value;
            foreach (var (key, value) in file.Ints ?? new()) if (!_strings.ContainsKey(key)) _ints[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            _strings.Clear();
            _ints.Clear();
            SetAside(e);
        }
    }

    private void SetAside(Exception reason)
    {
        string aside = $"{FilePath}.unreadable-{_now():yyyyMMdd-HHmmss}";
        for (int n = 1; _files.Exists(aside); n++) aside = $"{FilePath}.unreadable-{_now():yyyyMMdd-HHmmss}-{n}";
        try
        {
            _files.Replace(FilePath, aside);
            SetAsidePath = aside;
            _log.Warning(Channel, $"Preferences file {FilePath} could not be read ({reason.Message}); it was moved to {aside} and the game starts with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning(Channel, $"Preferences file {FilePath} could not be read ({reason.Message}) nor moved aside ({e.Message}); the game starts with empty preferences.");
        }
    }

    private void TryDelete(string path)
    {
        try { if (_files.Exists(path)) _files.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
