using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Ui.Helpers;

/// <summary>Text helpers for labels: rich-text markup, time and percent formats, and a hierarchy query.</summary>
public static class UiUtility
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string ColoredText(string? text, Color color) => $"<color={EncodeColor(color)}>{text ?? ""}</color>";

    /// <summary>"#RRGGBBAA", the form the rich-text colour tag reads.</summary>
    public static string EncodeColor(Color color) =>
        string.Create(Invariant, $"#{color.RByte:X2}{color.GByte:X2}{color.BByte:X2}{color.AByte:X2}");

    public static string Hyperlink(string text, string link) => $"<link={link}>{text}</link>";

    public static string BoldText(string text) => "<b>" + text + "</b>";

    public static string ItalicText(string text) => "<i>" + text + "</i>";

    public static string SizedText(string text, int size) => string.Create(Invariant, $"<size={size}>{text}</size>");

    /// <summary>A size relative to the label's own, in whole percent (a half goes to the even neighbour).</summary>
    public static string SizedText(string text, float scale) =>
        string.Create(Invariant, $"<size={RoundHalfEven(scale * 100.0)}%>{text}</size>");

    /// <summary>The first occurrence of <paramref name="oldValue"/> replaced; the text unchanged without one.</summary>
    public static string Replace(string text, string oldValue, string newValue, StringComparison comparison)
    {
        int at = oldValue.Length == 0 ? -1 : text.IndexOf(oldValue, comparison);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), newValue, text.AsSpan(at + oldValue.Length));
    }

    /// <summary>"[h:]m:s", each part in <paramref name="format"/> (e.g. "00"); "0" for a negative value.</summary>
    public static string SecondsToString(long seconds, string format)
    {
        if (seconds < 0) return "0";
        long hours = seconds / 3600, minutes = seconds / 60 % 60, rest = seconds % 60;
        string clock = minutes.ToString(format, Invariant) + ":" + rest.ToString(format, Invariant);
        return hours != 0 ? hours.ToString(format, Invariant) + ":" + clock : clock;
    }

    public static string SecondsToStringFloat(float seconds, string format) =>
        SecondsToString((long)Math.Ceiling(seconds), format);

    /// <summary>"[hh:]mm:ss:mmmm" (hours only when not 0); "0" for a negative value.</summary>
    public static string SecondsToFormat(float seconds)
    {
        if (seconds < 0f) return "0";
        long totalMilliseconds = (long)Math.Round(seconds * 1000.0, MidpointRounding.ToEven);
        long hours = totalMilliseconds / 3_600_000, minutes = totalMilliseconds / 60_000 % 60;
        long wholeSeconds = totalMilliseconds / 1000 % 60, milliseconds = totalMilliseconds % 1000;
        string clock = string.Create(Invariant, $"{minutes:00}:{wholeSeconds:00}:{milliseconds:0000}");
        return hours != 0 ? string.Create(Invariant, $"{hours:00}:") + clock : clock;
    }

    /// <summary>Whole percent (a half goes to the even neighbour) followed by "%".</summary>
    public static string Percent(float fraction) => string.Create(Invariant, $"{RoundHalfEven(fraction * 100.0)}%");

    public static List<int> GetIntIDs(int n) => [.. Enumerable.Range(0, Math.Max(0, n))];

    /// <summary>Whether <paramref name="element"/> lies below <paramref name="ancestor"/> in the hierarchy.</summary>
    public static bool IsBelow(Node element, Node ancestor) => element.IsDescendantOf(ancestor);

    private static long RoundHalfEven(double value) => (long)Math.Round(value, MidpointRounding.ToEven);
}
