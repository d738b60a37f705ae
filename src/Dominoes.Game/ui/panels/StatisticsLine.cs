using System.Globalization;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Panels;

/// <summary>How one statistics line reads: a prefix, the number and, if wanted, a suffix.</summary>
public readonly record struct StatisticsLine(bool ShowSuffix, bool ScoreInBold, bool AddColumnAfterPrefix)
{
    /// <summary>The colon after a prefix as the language writes it (French puts a space before it).</summary>
    public const string ColonId = "StatisticsColon";

    public string Format(string prefix, int value, string suffix)
    {
        if (AddColumnAfterPrefix) prefix += Colon();
        string number = value.ToString(CultureInfo.InvariantCulture);
        if (ScoreInBold) number = string.Format(CultureInfo.InvariantCulture, "<b>{0}</b>", number);
        return ShowSuffix
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", prefix, number, suffix)
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}", prefix, number);
    }

    private static string Colon()
    {
        string colon = new LocalizationString(ColonId).ToString();
        return colon == ColonId ? ":" : colon;
    }
}
