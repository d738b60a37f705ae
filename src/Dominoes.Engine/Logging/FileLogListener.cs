namespace Dominoes.Engine.Logging;

/// <summary>
/// Appends every message, time-stamped, to a log file (normally in the data folder). If the file cannot be
/// written the listener goes quiet instead of failing the game.
/// </summary>
public sealed class FileLogListener : ILogListener, IDisposable
{
    /// <summary>A log that has grown past this at start is moved to "&lt;path&gt;.old" (replacing the one before).</summary>
    public const long RotateAtBytes = 1 << 20;

    private StreamWriter? _writer;

    public FileLogListener(string path)
    {
        Path = path;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The game runs for years on one machine: keep the log to the current and the previous megabyte.
            if (File.Exists(path) && new FileInfo(path).Length > RotateAtBytes) File.Move(path, path + ".old", overwrite: true);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer = null;
        }
    }

    public string Path { get; }

    public bool IsWriting => _writer is not null;

    public void OnLog(in LogEntry entry)
    {
        if (_writer is null) return;
        try { _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}"); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { _writer = null; }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
