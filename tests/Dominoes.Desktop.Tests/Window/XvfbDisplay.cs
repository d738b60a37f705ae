using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the caller's DISPLAY when one is set, otherwise a private
/// Xvfb started on the first free display number from :90 and stopped when the tests are done. Each test class
/// takes one, so classes run side by side, each on its own screen and pointer.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int FirstDisplay = 90;
    private const int LastDisplay = 160;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    // Test classes run at once; on one shared display they would move one another's pointer, so there they take turns.
    private static readonly SemaphoreSlim SharedDisplayTurn = new(1, 1);

    private readonly Process? _server;
    private readonly bool _holdsSharedTurn;

    public XvfbDisplay()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            SharedDisplayTurn.Wait();
            _holdsSharedTurn = true;
            Display = existing;
            return;
        }
        for (int number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (IsTaken(number))
                continue;
            var server = TryStart(number);
            if (server is null)
                continue;
            _server = server;
            Display = $":{number}";
            return;
        }
        throw new InvalidOperationException($"No free X display between :{FirstDisplay} and :{LastDisplay} for Xvfb.");
    }

    public string Display { get; } = "";

    private static bool IsTaken(int number) =>
        Path.Exists($"/tmp/.X{number}-lock") || Path.Exists($"/tmp/.X11-unix/X{number}");

    // -displayfd makes Xvfb print its display number once it accepts connections, which is the
    // readiness signal; an exit before that means another server won the number.
    private static Process? TryStart(int number)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            // -noreset: by default the server resets whenever its last client leaves, and a game connecting in that
            // moment is refused ("cannot connect to the X display"); tests connect and leave all the time.
            ArgumentList = { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset", "-displayfd", "1" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is not installed (Debian package xvfb); the window tests need it when DISPLAY is unset.", e);
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var ready = server.StandardOutput.ReadLineAsync();
        if (ready.Wait(StartTimeout) && ready.Result?.Trim() == number.ToString(System.Globalization.CultureInfo.InvariantCulture))
            return server;
        Stop(server);
        return null;
    }

    // SIGTERM first: a killed Xvfb leaves its socket and lock file behind and those would block the number.
    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited && (Terminate(server.Id, SigTerm) != 0 || !server.WaitForExit(5000)))
            {
                server.Kill(entireProcessTree: true);
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    public void Dispose()
    {
        if (_server is not null)
            Stop(_server);
        if (_holdsSharedTurn)
            SharedDisplayTurn.Release();
    }
}
