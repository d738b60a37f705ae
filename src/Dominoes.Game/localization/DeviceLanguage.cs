using System.Globalization;

namespace Dominoes.Game.Localization;

/// <summary>
/// The language the player's system speaks, as a lower-case two-letter code (any language, supported or
/// not). On Linux the locale variables decide as the C library reads them; elsewhere the user interface culture.
/// </summary>
public static class DeviceLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Current() =>
        OperatingSystem.IsLinux()
            ? FromEnvironment(Environment.GetEnvironmentVariable)
            : FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>The first non-empty of LC_ALL, LC_MESSAGES and LANG; English when none is set.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (string name in LocaleVariables)
        {
            string? value = variable(name);
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return SupportedLanguages.English;
    }

    /// <summary>The language of a locale name such as "de_DE.UTF-8" or "sr_RS@latin"; "C" and "POSIX" are English.</summary>
    public static string FromLocale(string locale)
    {
        string name = locale.Trim();
        int end = name.IndexOfAny(['.', '@']);
        if (end >= 0) name = name[..end];
        int region = name.IndexOfAny(['_', '-']);
        if (region >= 0) name = name[..region];
        name = name.ToLowerInvariant();
        return name is "" or "c" or "posix" ? SupportedLanguages.English : name;
    }

    public static string FromCulture(CultureInfo culture)
    {
        string name = culture.TwoLetterISOLanguageName.ToLowerInvariant();
        // The invariant culture answers "iv": no language chosen, so English.
        return name is "" or "iv" ? SupportedLanguages.English : name;
    }
}
