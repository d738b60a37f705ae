using System.ComponentModel;
using System.Diagnostics;

namespace Dominoes.Engine.Addresses;

/// <summary>
/// Starts the opener program. A launcher that returns at once reports its exit code; one still running after
/// <see cref="PatienceSeconds"/> (some stay while the browser runs) counts as opened.
/// </summary>
public sealed class ProcessRunner : IProcessRunner
{
    public double PatienceSeconds { get; init; } = 10.0;

    public async Task<AddressOpenResult> RunAsync(ProcessStartInfo start)
    {
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return AddressOpenResult.Failed($"{start.FileName} could not be started: {e.Message}");
        }
        // The shell hands the address to a program already running: nothing of ours to watch.
        if (process is null) return AddressOpenResult.Success;
        using (process)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(PatienceSeconds));
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return AddressOpenResult.Success;
            }
            return process.ExitCode == 0
                ? AddressOpenResult.Success
                : AddressOpenResult.Failed($"{start.FileName} ended with exit code {process.ExitCode}");
        }
    }
}
