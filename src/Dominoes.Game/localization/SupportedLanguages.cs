namespace Dominoes.Game.Localization;

/// <summary>The seven languages the game speaks, by two-letter code; every other language is served in English.</summary>
public static class SupportedLanguages
{
    public const string English = "en";

    public static readonly IReadOnlyList<string> Codes = ["nl", "en", "fr", "de", "it", "pt", "es"];

    /// <summary>The folder code for a language identifier: itself when supported, else English.</summary>
    public static string CodeFor(string? language)
    {
        string code = (language ?? "").Trim().ToLowerInvariant();
        int dash = code.IndexOfAny(['-', '_']);
        if (dash > 0) code = code[..dash];
        return Codes.Contains(code) ? code : English;
    }

    /// <summary>The device language: the locale on Linux, the user interface culture elsewhere.</summary>
    public static string DeviceLanguage() => global::Dominoes.Game.Localization.DeviceLanguage.Current();
}
