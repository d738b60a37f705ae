using System.Diagnostics;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Addresses;

/// <summary>
/// Opens addresses with the platform's own opener, never through a shell: <c>xdg-open</c> on Linux, <c>open</c>
/// on macOS, the shell's file association on Windows. The address travels as one argument, after the gate.
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    private const string Channel = "Addresses";

    private readonly HostPlatform _platform;
    private readonly Logger _log;
    private readonly IProcessRunner _runner;

    public SystemAddressOpener(HostPlatform platform, Logger log, IProcessRunner? runner = null)
    {
        _platform = platform;
        _log = log;
        _runner = runner ?? new ProcessRunner();
    }

    public Task<AddressOpenResult> OpenAsync(string address)
    {
        if (!AddressGate.IsOpenable(address, out string reason))
        {
            _log.Warning(Channel, $"Address refused ({reason}): {Printable(address)}");
            return Task.FromResult(AddressOpenResult.Failed(reason));
        }
        return _runner.RunAsync(StartInfo(_platform, address));
    }

    public static ProcessStartInfo StartInfo(HostPlatform platform, string address)
    {
        ProcessStartInfo start;
        switch (platform)
        {
            case HostPlatform.Windows:
                // ShellExecute of an address the gate let through: the registered browser or mail client, no cmd.exe.
                start = new ProcessStartInfo(address) { UseShellExecute = true };
                break;
            case HostPlatform.MacOS:
                start = new ProcessStartInfo("open") { UseShellExecute = false };
                start.ArgumentList.Add(address);
                break;
            default:
                start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(address);
                break;
        }
        start.CreateNoWindow = true;
        return start;
    }

    /// <summary>A refused address as it may be written to the log: control characters shown, length bounded.</summary>
    internal static string Printable(string? address)
    {
        if (address is null) return "(none)";
        var text = new System.Text.StringBuilder();
        foreach (char c in address.Length > 200 ? address[..200] : address)
            text.Append(char.IsControl(c) ? $"\\u{(int)c:X4}" : c);
        if (address.Length > 200) text.Append('…');
        return text.ToString();
    }
}
