/*
 * Checks that CodeFor goes by the language part alone, whatever the region, separator or letter
 * case, and answers English for null or empty input.
 */
using Dominoes.Game.Localization;

namespace Dominoes.Game.Tests.Localization;

public class SupportedLanguagesTests
{
    [Theory]
    [InlineData("de", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("NL", "nl")]
    [InlineData("fr_CA", "fr")]
    [InlineData("ja", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void CodeFor_ServesTheSevenLanguagesAndEnglishForEveryOther(string? language, string expected) =>
        Assert.Equal(expected, SupportedLanguages.CodeFor(language));
}
