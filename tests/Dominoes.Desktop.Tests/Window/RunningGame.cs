/*
 * Wraps one child process for the window tests. Start launches it and the constructor at once
 * begins collecting both its output streams into one shared buffer, which the failure messages
 * quote. A test then polls with WaitFor, sends a Signal and reads the exit code from WaitForExit.
 * Dispose kills whatever is still running, so a failed assertion leaves no game behind.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>The game started in the background, so a test can watch its files and send it signals.</summary>
public sealed class RunningGame : IDisposable
{
    public const int SigHup = 1;
    public const int SigKill = 9;
    public const int SigInt = 2;
    public const int SigTerm = 15;

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private RunningGame(Process process)
    {
        _process = process;
        // The handlers run on other threads than the test's, hence the lock here and in Output.
        process.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public bool HasExited => _process.HasExited;

    public static RunningGame Start(string display, params string[] args) =>
        new(Process.Start(GameProcess.StartInfo(display, args)) ?? throw new InvalidOperationException("The game did not start."));

    /// <summary>Waits until the condition holds, failing with the game's output when it does not within the time.</summary>
    public void WaitFor(Func<bool> condition, string what, double seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the exit check, so one that already holds passes even if
        // the game has ended.
        while (!condition())
        {
            if (_process.HasExited) Assert.Fail($"The game exited ({_process.ExitCode}) before {what}.\n{Output}");
            if (clock.Elapsed.TotalSeconds > seconds) Assert.Fail($"Not reached within {seconds} s: {what}.\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Zero means the signal was sent, not that the game has reacted; WaitForExit observes that.
    /// </summary>
    public void Signal(int signal) => Assert.Equal(0, Kill(_process.Id, signal));

    public int WaitForExit()
    {
        if (!_process.WaitForExit(GameProcess.Timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {GameProcess.Timeout.TotalSeconds} s.\n{Output}");
        }
        // The wait with a timeout can return before the last output lines are handled; this one
        // also waits for them.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
