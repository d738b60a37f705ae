namespace Dominoes.Desktop.Backend;

/// <summary>Text as raylib draws it.</summary>
internal static class RaylibText
{
    /// <summary>
    /// raylib advances a no-break space by nothing, so "Score : 5" would close up; the layout has already kept
    /// the words together, so drawing and measuring it as a plain space is right.
    /// </summary>
    public static string Prepare(string text) => text.Contains('\u00A0') ? text.Replace('\u00A0', ' ') : text;
}
