/*
 * Compares the TextRules string of each supported language with the numbers in the game's own
 * configuration. The strings are read from the repository's asset folder, and the expected goals,
 * hand sizes and boneyard counts are computed from the config.
 */
using System.Globalization;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Tests.Persistence;

namespace Dominoes.Game.Tests.Scenes;

/// <summary>The rules text of every language states the numbers this game plays with, so a change of them shows here.</summary>
public sealed class RulesTextTests
{
    /// <summary>
    /// Rows come from the supported codes, so a newly supported language is tested without a change
    /// here and needs its own strings.json.
    /// </summary>
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (string code in SupportedLanguages.Codes) data.Add(code);
        return data;
    }

    private static string RulesIn(string code)
    {
        var table = new LocalizationData();
        string path = Path.Combine(RepositoryPaths.Root(), "assets", "Localization", "Brimmon", code, "strings.json");
        table.AddJsonData(File.ReadAllText(path));
        return table.TextsByName["TextRules"];
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheRules_NameEachVariantsGoals_TheHandSizes_AndTheBoneyard(string code)
    {
        string rules = RulesIn(code);
        var config = GameConfigCatalog.CreateConfig();
        foreach (var type in new[] { GameModeType.AllFives, GameModeType.Draw, GameModeType.Block })
        {
            var goals = config.GetGameMode(type).GoalsScoreOptions;
            // "(100, 150, 200 or 250)" in the words of the language.
            string listed = "(" + string.Join(", ", goals.SkipLast(1).Select(g => g.ToString(CultureInfo.InvariantCulture)));
            int at = rules.IndexOf(listed, StringComparison.Ordinal);
            Assert.True(at >= 0, $"{code}: the goals of {type} are not listed as {listed} ...");
            int close = rules.IndexOf(')', at);
            // The last goal is searched only between the opening of the list and its closing
            // bracket, so the same number elsewhere in the rules does not count.
            Assert.Contains(goals[^1].ToString(CultureInfo.InvariantCulture), rules[at..close]);
        }
        var mode = config.GetGameMode(GameModeType.Draw);
        // The last two numbers are the boneyard after dealing from 28 tiles: hands of 7 for two
        // players would leave 14, hands of 5 for four would leave 8. The spaces around the number
        // keep 7 from matching inside 17.
        foreach (int n in new[] { mode.DrawTilesFor2Players, mode.DrawTilesForMoreThan2Players, 28 - 2 * mode.DrawTilesFor2Players, 28 - 4 * mode.DrawTilesForMoreThan2Players })
            Assert.Contains(" " + n.ToString(CultureInfo.InvariantCulture) + " ", rules);
    }
}
