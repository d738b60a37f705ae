namespace Dominoes.Engine.Preferences;

/// <summary>
/// Finds the user's data folder: the <c>--data-dir</c> option, else the <c>DOMINOES_DATA_DIR</c> variable, else the
/// platform's place: <c>$XDG_DATA_HOME/Dominoes</c> or <c>~/.local/share/Dominoes</c> on Linux,
/// <c>%APPDATA%\Dominoes</c> on Windows, <c>~/Library/Application Support/Dominoes</c> on macOS.
/// </summary>
public sealed class DataDirectoryResolver
{
    public const string VariableName = "DOMINOES_DATA_DIR";
    public const string FolderName = "Dominoes";

    private readonly Func<string, string?> _environment;
    private readonly HostPlatform _platform;

    public DataDirectoryResolver(Func<string, string?> environment, HostPlatform platform)
    {
        _environment = environment;
        _platform = platform;
    }

    public static DataDirectoryResolver ForThisProcess() => new(Environment.GetEnvironmentVariable, CurrentPlatform());

    public static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;

    public string Resolve(string? dataDirOption)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        var fromVariable = _environment(VariableName);
        if (!string.IsNullOrWhiteSpace(fromVariable)) return Path.GetFullPath(fromVariable);
        return _platform switch
        {
            HostPlatform.Windows => Path.Combine(NonEmpty("APPDATA") ?? Path.Combine(Home(), "AppData", "Roaming"), FolderName),
            HostPlatform.MacOS => Path.Combine(Home(), "Library", "Application Support", FolderName),
            _ => Path.Combine(NonEmpty("XDG_DATA_HOME") ?? Path.Combine(Home(), ".local", "share"), FolderName),
        };
    }

    private string? NonEmpty(string name)
    {
        var v = _environment(name);
        return string.IsNullOrWhiteSpace(v) ? null : v;
    }

    private string Home() =>
        NonEmpty("HOME") ?? NonEmpty("USERPROFILE") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
