/*
 * Gives DeviceLanguage.FromEnvironment a dictionary lookup in place of the process's real
 * variables, then hands the result to SupportedLanguages.CodeFor, so each row checks detection and
 * the choice of table together.
 */
using Dominoes.Game.Localization;

namespace Dominoes.Game.Tests.Localization;

public class DeviceLanguageTests
{
    /// <summary>
    /// The last two columns part where a language is recognised but has no table: ja_JP is found as
    /// ja and served as en.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de", "de")]
    [InlineData(null, null, "pt_BR", "pt", "pt")]
    [InlineData(null, null, "C", "en", "en")]
    [InlineData(null, null, "POSIX", "en", "en")]
    [InlineData(null, null, "C.UTF-8", "en", "en")]
    [InlineData(null, null, "ja_JP", "ja", "en")]
    [InlineData(null, null, "sr_RS@latin", "sr", "en")]
    [InlineData("", "fr_CA.UTF-8", "de_DE.UTF-8", "fr", "fr")] // an empty LC_ALL does not count
    [InlineData("nl_NL", "fr_FR", "de_DE", "nl", "nl")]       // LC_ALL overrides the others
    [InlineData(null, "  ", "it_IT.ISO-8859-1", "it", "it")]
    [InlineData(null, null, null, "en", "en")]
    public void LocaleVariables_GiveTheLanguage_FirstNonEmptyWins(string? all, string? messages, string? lang,
        string language, string code)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        string found = DeviceLanguage.FromEnvironment(name => variables.GetValueOrDefault(name));
        Assert.Equal((language, code), (found, SupportedLanguages.CodeFor(found)));
    }
}
