using System.Globalization;
using Dominoes.Engine.Preferences;

namespace Dominoes.Game.Services;

/// <summary>
/// The player's country from the region settings: on Linux the territory of the locale variables (the region
/// categories first, as "de_AT.UTF-8" gives "AT"), elsewhere, and when no variable names one, the system region.
/// </summary>
public static class RegionCountry
{
    private static readonly string[] LinuxVariables = ["LC_ALL", "LC_ADDRESS", "LC_TELEPHONE", "LC_MONETARY", "LC_NUMERIC", "LC_TIME", "LANG"];

    public static string? Find(HostPlatform platform, Func<string, string?> environment, Func<string?> systemRegion)
    {
        if (platform == HostPlatform.Linux)
        {
            foreach (string name in LinuxVariables)
            {
                string? value = environment(name);
                if (string.IsNullOrEmpty(value)) continue;
                // A set LC_ALL without a territory (C, POSIX, "en") still decides: the later ones are overridden.
                if (TerritoryOf(value) is { } territory) return territory;
                if (name == "LC_ALL") break;
            }
        }
        return Normalise(systemRegion());
    }

    public static string? ForThisProcess() =>
        Find(Engine.Preferences.DataDirectoryResolver.CurrentPlatform(), Environment.GetEnvironmentVariable, SystemRegion);

    /// <summary>"pt_BR.UTF-8@euro" gives "BR"; a locale without a territory gives null.</summary>
    public static string? TerritoryOf(string locale)
    {
        string text = locale;
        int cut = text.IndexOfAny(['.', '@']);
        if (cut >= 0) text = text[..cut];
        int underscore = text.IndexOf('_');
        return underscore < 0 ? null : Normalise(text[(underscore + 1)..]);
    }

    private static string? Normalise(string? code) =>
        code is { Length: 2 } && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) && !code.Equals("IV", StringComparison.OrdinalIgnoreCase)
            ? code.ToUpperInvariant()
            : null;

    private static string? SystemRegion()
    {
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
