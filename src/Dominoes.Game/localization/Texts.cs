using System.Globalization;

namespace Dominoes.Game.Localization;

/// <summary>
/// Short lookups through the running <see cref="Localization"/>, for screen code (whose namespaces see
/// "Localization" as this namespace, not the class). Without the service a text shows its identifier.
/// </summary>
public static class Texts
{
    // Pieces built without the tables (tests, tools) show the identifiers.
    public static string Get(StringIds id) => Localization.Instance?.Get(id) ?? id.ToString();

    public static string Get(string id) => Localization.Instance?.Get(id) ?? id;

    /// <summary>The text with {0}, {1}… filled in the language's culture.</summary>
    public static string Format(StringIds id, params object?[] args) =>
        Localization.Instance?.Format(id, args) ?? id.ToString();

    public static string Format(string id, params object?[] args) => Localization.Instance?.Format(id, args) ?? id;

    public static string ToUpper(string text) =>
        Localization.Instance?.ToUpper(text) ?? text.ToUpper(CultureInfo.CurrentCulture);
}
