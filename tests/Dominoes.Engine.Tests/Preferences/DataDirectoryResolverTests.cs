/*
 * Resolves the data folder from a dictionary standing in for the environment, so the real
 * variables play no part. The first test covers the order of precedence, the second the rule that
 * the result is absolute or an exception is thrown.
 */
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Tests.Preferences;

public class DataDirectoryResolverTests
{
    [Theory]
    [InlineData(HostPlatform.Linux, "/opt/d", "/env/d", "/xdg", "/opt/d")]
    [InlineData(HostPlatform.Linux, null, "/env/d", "/xdg", "/env/d")]
    [InlineData(HostPlatform.Linux, "", "", "/xdg", "/xdg/Dominoes")]
    [InlineData(HostPlatform.Linux, null, null, null, "/home/u/.local/share/Dominoes")]
    [InlineData(HostPlatform.MacOS, null, null, null, "/home/u/Library/Application Support/Dominoes")]
    [InlineData(HostPlatform.Windows, null, null, null, "/appdata/Dominoes")]
    public void Resolve_PrefersOptionThenVariableThenPlatformFolder(HostPlatform platform, string? option, string? variable, string? xdg, string expected)
    {
        // Every variable is filled in whatever the platform, so reading the wrong one gives a
        // wrong path. An empty option or variable counts as not given, as the third row shows.
        var env = new Dictionary<string, string?>
        {
            ["DOMINOES_DATA_DIR"] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/u",
            ["APPDATA"] = "/appdata",
        };
        var resolver = new DataDirectoryResolver(name => env.GetValueOrDefault(name), platform);
        // Both sides go through GetFullPath, so the separators of the machine running the test do
        // not matter.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(resolver.Resolve(option)));
    }

    [Theory]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/Dominoes")]
    [InlineData("relative/xdg", "relative-home", null)]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    public void TheFolder_IsAlwaysAbsolute_AndWithoutAHomeThereIsNone(string? xdg, string? home, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The account's home is empty too, which leaves no fallback once the variables are missing
        // or relative.
        var resolver = new DataDirectoryResolver(name => env.GetValueOrDefault(name), HostPlatform.Linux, accountHome: () => "");

        if (expected is null)
            Assert.Contains("--data-dir", Assert.Throws<NoDataFolderException>(() => resolver.Resolve(null)).Message);
        else
            Assert.Equal(expected, resolver.Resolve(null));
    }
}
