using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Logging;

/// <summary>
/// Appends every message, time-stamped, to a log file (normally in the data folder). Each line reaches the file in
/// one appending write, so two copies of the game on one folder keep each other's lines whole. A write that fails
/// (a full disk, a removed folder) costs that line only: the next message opens the file again and says how many
/// lines were lost. A log that cannot be written never fails the game.
/// </summary>
public sealed class FileLogListener : ILogListener, IDisposable
{
    /// <summary>A log that has grown past this at start is moved to "&lt;path&gt;.old" (replacing the one before).</summary>
    public const long RotateAtBytes = 1 << 20;

    private readonly Func<string, ILineFile> _open;
    private ILineFile? _file;
    private int _lost;

    public FileLogListener(string path, Func<string, ILineFile>? open = null)
    {
        Path = path;
        _open = open ?? AppendFile.Open;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The game runs for years on one machine: keep the log to the current and the previous megabyte.
            if (FileKinds.Of(path) == FileKind.Regular && new FileInfo(path).Length > RotateAtBytes) File.Move(path, path + ".old", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        TryOpen();
    }

    public string Path { get; }

    public bool IsWriting => _file is not null;

    /// <summary>Why the file is not written, when it is not.</summary>
    public string? Problem { get; private set; }

    public void OnLog(in LogEntry entry)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}";
        if (_file is null && !TryOpen())
        {
            _lost++;
            return;
        }
        if (_lost > 0 && TryWrite($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [Warning] Log: {_lost} lines could not be written before this one"))
            _lost = 0;
        if (!TryWrite(line)) _lost++;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private bool TryOpen()
    {
        try
        {
            _file = _open(Path);
            Problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = e.Message;
            return false;
        }
    }

    private bool TryWrite(string line)
    {
        if (_file is null) return false;
        try
        {
            _file.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Problem = e.Message;
            _file.Dispose();
            _file = null;
            return false;
        }
    }
}
