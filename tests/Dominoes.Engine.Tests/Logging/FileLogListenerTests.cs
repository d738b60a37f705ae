/*
 * Checks the log file listener: appending, rotation, two writers on one file, and its behaviour
 * when the path can't be written or isn't a regular file. Each test works in its own temporary
 * folder, which Dispose removes afterwards. Logging must never bring the game down, so failures
 * are read from IsWriting and Problem instead of being caught as exceptions. FlakyFile replaces
 * the real file where a test needs writes to fail and recover.
 */
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Tests.Preferences;

namespace Dominoes.Engine.Tests.Logging;

public sealed class FileLogListenerTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. Tests that need the folder beforehand create it; otherwise the
    /// listener has to.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_folder, "game.log");

    public void Dispose()
    {
        // A test may end without the folder ever existing, and deleting a missing folder throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Stands for one run of the game: the listener is opened, writes one line and is closed again.
    /// </summary>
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
        // One byte over the limit, so the listener opened by Write has to rotate.
        File.WriteAllText(LogPath, new string('x', (int)FileLogListener.RotateAtBytes + 1));

        Write("fresh");

        // The old log must be moved whole. Its length is enough to tell, since the new file holds
        // only the fresh line.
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

    /// <summary>
    /// Both listeners stay open while they take turns, so neither may lock the other out or write
    /// over its lines. The file is also read before they are disposed, so each line must have
    /// reached it by then.
    /// </summary>
    [Fact]
    public void TwoListenersOnOneFile_KeepEveryLineOfBoth_Whole()
    {
        using var first = new FileLogListener(LogPath);
        using var second = new FileLogListener(LogPath);
        for (int i = 0; i < 50; i++)
        {
            // The growing tail gives lines of different lengths, so an overwritten or cut line
            // would show.
            first.OnLog(new LogEntry(LogLevel.Info, "One", $"first {i} " + new string('a', i)));
            second.OnLog(new LogEntry(LogLevel.Info, "Two", $"second {i} " + new string('b', i)));
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(100, lines.Length);
        for (int i = 0; i < 50; i++)
        {
            Assert.EndsWith($"[Info] One: first {i} " + new string('a', i), lines[2 * i]);
            Assert.EndsWith($"[Info] Two: second {i} " + new string('b', i), lines[2 * i + 1]);
        }
    }

    [Fact]
    public void AFailedWrite_CostsItsLineOnly_AndTheLogSaysSoWhenItWorksAgain()
    {
        var file = new FlakyFile();
        // The factory ignores the path it is given and hands over the file in memory.
        using var listener = new FileLogListener(LogPath, _ => file);

        listener.OnLog(new LogEntry(LogLevel.Info, "Test", "before"));
        file.Failing = true;
        listener.OnLog(new LogEntry(LogLevel.Info, "Test", "lost one"));
        listener.OnLog(new LogEntry(LogLevel.Info, "Test", "lost two"));
        // Stays false after a failure until a write succeeds again.
        Assert.False(listener.IsWriting);
        file.Failing = false;
        listener.OnLog(new LogEntry(LogLevel.Info, "Test", "after"));

        Assert.True(listener.IsWriting);
        // The first write that works is preceded by a note counting the lost lines, here 2, so a
        // reader can see where the gap is. The lost lines themselves are not written later.
        Assert.Collection(file.Lines,
            line => Assert.EndsWith("before", line),
            line => Assert.EndsWith("2 lines could not be written before this one", line),
            line => Assert.EndsWith("after", line));
    }

    /// <summary>
    /// Opening a named pipe for writing normally waits until someone reads from it, which would
    /// stall the game at start. The listener must notice the kind of file and give its reason in
    /// Problem.
    /// </summary>
    [Fact]
    public async Task AFifoAtTheLogPath_IsRefused_NotWaitedOn()
    {
        Directory.CreateDirectory(_folder);
        HostileFilesTests.MakeFifo(LogPath);

        // A listener that blocks fails here with a timeout instead of hanging the run.
        using var listener = await Task.Run(() => new FileLogListener(LogPath)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.False(listener.IsWriting);
        Assert.Contains("not a regular file", listener.Problem);
    }

    /// <summary>
    /// Following the link would append log lines to whatever file it points to, so the listener
    /// must refuse the link itself and write nothing.
    /// </summary>
    [Fact]
    public void ALinkAtTheLogPath_IsRefused_AndItsTargetKeepsItsContent()
    {
        Directory.CreateDirectory(_folder);
        string target = Path.Combine(_folder, "victim");
        File.WriteAllText(target, "root:x:0:0\n");
        File.CreateSymbolicLink(LogPath, target);

        using var listener = new FileLogListener(LogPath);
        listener.OnLog(new LogEntry(LogLevel.Error, "Test", "through the link"));

        Assert.False(listener.IsWriting);
        Assert.Equal("root:x:0:0\n", File.ReadAllText(target));
    }

    /// <summary>Lines kept in memory; while failing, every write throws as a full disk would.</summary>
    private sealed class FlakyFile : ILineFile
    {
        public bool Failing;
        public List<string> Lines { get; } = [];

        public void WriteLine(string line)
        {
            // Throws before the line is stored, so a failed write leaves no trace in Lines.
            if (Failing) throw new IOException("No space left on device");
            Lines.Add(line);
        }

        public void Dispose() { }
    }
}
