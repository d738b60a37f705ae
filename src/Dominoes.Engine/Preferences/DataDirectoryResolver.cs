namespace Dominoes.Engine.Preferences;

/// <summary>
/// Finds the user's data folder: the <c>--data-dir</c> option, else the <c>DOMINOES_DATA_DIR</c> variable, else the
/// platform's place: <c>$XDG_DATA_HOME/Dominoes</c> or <c>~/.local/share/Dominoes</c> on Linux,
/// <c>%APPDATA%\Dominoes</c> on Windows, <c>~/Library/Application Support/Dominoes</c> on macOS.
/// The folder is always absolute: a relative <c>XDG_DATA_HOME</c> is ignored, as the XDG base-directory rules
/// say, and without a home folder there is no platform place at all (a relative one would move with the
/// working folder, and the saves with it).
/// </summary>
public sealed class DataDirectoryResolver
{
    public const string VariableName = "DOMINOES_DATA_DIR";
    public const string FolderName = "Dominoes";

    private readonly Func<string, string?> _environment;
    private readonly HostPlatform _platform;
    private readonly Func<string> _accountHome;

    /// <param name="accountHome">The home folder the system's account records give, for when no variable names one.</param>
    public DataDirectoryResolver(Func<string, string?> environment, HostPlatform platform, Func<string>? accountHome = null)
    {
        _environment = environment;
        _platform = platform;
        _accountHome = accountHome ?? (() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    public static DataDirectoryResolver ForThisProcess() => new(Environment.GetEnvironmentVariable, CurrentPlatform());

    public static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;

    /// <summary>The absolute data folder; throws <see cref="NoDataFolderException"/> when the platform place has no home to be in.</summary>
    public string Resolve(string? dataDirOption)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        var fromVariable = _environment(VariableName);
        if (!string.IsNullOrWhiteSpace(fromVariable)) return Path.GetFullPath(fromVariable);
        return _platform switch
        {
            HostPlatform.Windows => Path.Combine(Absolute("APPDATA") ?? Path.Combine(Home(), "AppData", "Roaming"), FolderName),
            HostPlatform.MacOS => Path.Combine(Home(), "Library", "Application Support", FolderName),
            _ => Path.Combine(Absolute("XDG_DATA_HOME") ?? Path.Combine(Home(), ".local", "share"), FolderName),
        };
    }

    private string? Absolute(string name)
    {
        var v = _environment(name);
        return string.IsNullOrWhiteSpace(v) || !Path.IsPathFullyQualified(v) ? null : v;
    }

    private string Home()
    {
        var home = Absolute("HOME") ?? Absolute("USERPROFILE") ?? _accountHome();
        if (!Path.IsPathFullyQualified(home))
            throw new NoDataFolderException($"Cannot find a data folder: there is no home folder (HOME is not set). Start the game with --data-dir DIR or set {VariableName}.");
        return home;
    }
}
