using System.Globalization;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// The sentences of the result screens that name a side: each side kind (you, the computer, your team, the
/// opponents) has its own sentence in the string tables, so every language can say it with its own grammar.
/// </summary>
public static class ResultTexts
{
    public const string YouWinHandId = "ResultYouWinHand";
    public const string ComputerWinsHandId = "ResultComputerWinsHand";
    public const string YourTeamWinsHandId = "ResultYourTeamWinsHand";
    public const string OpponentsWinHandId = "ResultOpponentsWinHand";
    public const string NobodyScoresId = "ResultNobodyScores";
    public const string YouReachedId = "ResultYouReached";
    public const string ComputerReachedId = "ResultComputerReached";
    public const string YourTeamReachedId = "ResultYourTeamReached";
    public const string OpponentsReachedId = "ResultOpponentsReached";
    public const string PipsLeftId = "ResultPipsLeft";
    public const string PipsLeftFivesId = "ResultPipsLeftFives";
    public const string PipsCountId = "ResultPipsCount";
    public const string ThisHandId = "ResultThisHand";

    /// <summary>Who won the hand and what it was worth, or that equal pips score nothing.</summary>
    public static string HandHeadline(HandOutcome outcome, int players)
    {
        if (outcome.Points == 0) return Get(NobodyScoresId);
        string id = (outcome.IWon, players == 2) switch
        {
            (true, true) => YouWinHandId,
            (true, false) => YourTeamWinsHandId,
            (false, true) => ComputerWinsHandId,
            (false, false) => OpponentsWinHandId,
        };
        return Format(id, outcome.Points);
    }

    /// <summary>Which side reached the winning score first.</summary>
    public static string GameHeadline(bool won, int players, int goal)
    {
        string id = (won, players == 2) switch
        {
            (true, true) => YouReachedId,
            (true, false) => YourTeamReachedId,
            (false, true) => ComputerReachedId,
            (false, false) => OpponentsReachedId,
        };
        return Format(id, goal);
    }

    /// <summary>The name of the human's side or of the other side, as the score boxes write it.</summary>
    public static string SideName(bool mine, int players) =>
        Get((mine, players == 2) switch
        {
            (true, true) => "You",
            (true, false) => "Us",
            (false, true) => "Bot",
            (false, false) => "Them",
        });

    /// <summary>The row of the pips left; All Fives counts them to the nearest five.</summary>
    public static string PipsLeftLabel(bool fives) => Get(fives ? PipsLeftFivesId : PipsLeftId);

    public static string PipsCount(int pips) => Format(PipsCountId, pips);

    /// <summary>Points won this hand: "+12", or "0" for the side that won none.</summary>
    public static string Won(int points) =>
        points > 0 ? "+" + points.ToString(CultureInfo.InvariantCulture) : "0";

    private static string Get(string id) => new LocalizationString(id).ToString();

    private static string Format(string id, int value)
    {
        string format = Get(id);
        string number = value.ToString(CultureInfo.InvariantCulture);
        return format.Contains("{0}", StringComparison.Ordinal) ? format.Replace("{0}", number, StringComparison.Ordinal) : format + " " + number;
    }
}
