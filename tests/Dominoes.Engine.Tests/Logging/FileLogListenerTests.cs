using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Tests.Logging;

public sealed class FileLogListenerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_folder, "game.log");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private void Write(string message)
    {
        using var listener = new FileLogListener(LogPath);
        listener.OnLog(new LogEntry(LogLevel.Warning, "Test", message));
    }

    [Fact]
    public void Messages_AreAppendedAcrossRuns()
    {
        Write("first run");
        Write("second run");

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.Contains("first run", lines[0]);
        Assert.Contains("second run", lines[1]);
    }

    [Fact]
    public void ALogPastItsLimit_IsMovedAsideAtStart_AndANewOneBegins()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(LogPath, new string('x', (int)FileLogListener.RotateAtBytes + 1));

        Write("fresh");

        Assert.Equal(FileLogListener.RotateAtBytes + 1, new FileInfo(LogPath + ".old").Length);
        Assert.Contains("fresh", Assert.Single(File.ReadAllLines(LogPath)));
    }

    [Fact]
    public void AnUnwritableLog_LeavesTheListenerQuiet()
    {
        Directory.CreateDirectory(LogPath); // a folder where the file should be

        using var listener = new FileLogListener(LogPath);
        listener.OnLog(new LogEntry(LogLevel.Error, "Test", "nowhere to go"));

        Assert.False(listener.IsWriting);
    }
}
