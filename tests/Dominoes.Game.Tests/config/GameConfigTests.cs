/*
 * Checks how a game config is chosen by language and whether the built-in catalog is consistent.
 * The language tests use a small hand-made list with two overlapping groups and a fallback, and
 * recognise the chosen config by its GameStateId. The catalog tests read the real configuration,
 * so a change to its modes, menu order or tile counts has to satisfy the limits set here.
 */
using Dominoes.Game.Config;

namespace Dominoes.Game.Tests.Config;

public class GameConfigTests
{
    /// <summary>
    /// French is put in both groups on purpose, so that the order of the containers decides the
    /// result. Each config's id repeats its variable name.
    /// </summary>
    private static GameConfigsList TwoGroups(out GameConfig latin, out GameConfig germanic, out GameConfig fallback)
    {
        latin = new GameConfig { GameStateId = "latin" };
        germanic = new GameConfig { GameStateId = "germanic" };
        fallback = new GameConfig { GameStateId = "fallback" };
        return new GameConfigsList
        {
            Configs =
            [
                new GameConfigContainer { Filter = new GameConfigFilter { Language = ["fr", "es", "it"] }, Config = latin },
                new GameConfigContainer { Filter = new GameConfigFilter { Language = ["de", "nl", "fr"] }, Config = germanic },
            ],
            FallbackConfig = fallback,
        };
    }

    [Theory]
    [InlineData("de", "germanic")]
    [InlineData("es", "latin")]
    [InlineData("fr", "latin")] // listed in both groups: the first wins
    [InlineData("ja", "fallback")]
    [InlineData("", "fallback")]
    public void GetGameConfig_PicksFirstContainerListingTheLanguage(string language, string expected)
    {
        var list = TwoGroups(out _, out _, out _);
        Assert.Equal(expected, list.GetGameConfig(language).GameStateId);
    }

    [Fact]
    public void GetGameMode_RejectsUnknownType()
    {
        var config = GameConfigCatalog.CreateConfig();
        // The cast makes a value for which the catalog has no mode. Only the start of the message
        // is compared, letter by letter, so the text in the code and here must change together.
        var error = Assert.Throws<ArgumentException>(() => config.GetGameMode((GameModeType)3));
        Assert.StartsWith("Unkown game mode type: 3", error.Message);
    }

    [Theory]
    [InlineData(GameModeType.AllFives, true, true)]
    [InlineData(GameModeType.Draw, true, false)]
    [InlineData(GameModeType.Block, false, false)]
    public void Catalog_VariantsDrawAndSpinAsTheirRulesSay(GameModeType type, bool boneyard, bool spinner)
    {
        // The three cases tell the flags apart: Draw has a boneyard but no spinner, so neither
        // flag can stand in for the other.
        var mode = GameConfigCatalog.CreateConfig().GetGameMode(type);
        Assert.Equal(boneyard, mode.IsBoneyard);
        Assert.Equal(spinner, mode.IsSpinner);
    }

    [Fact]
    public void Catalog_EveryModeIsPlayableAsConfigured()
    {
        var config = GameConfigCatalog.CreateConfig();
        Assert.Equal([GameModeType.AllFives, GameModeType.Draw, GameModeType.Block], config.MenuButtonsOrder);
        Assert.False(string.IsNullOrEmpty(config.GameStateId));
        foreach (var type in config.MenuButtonsOrder)
        {
            // GetGameMode throws for a type without a mode, so a menu button with no mode behind
            // it fails here.
            var mode = config.GetGameMode(type);
            Assert.NotEmpty(mode.GoalsScoreOptions);
            // InRange includes both ends, so Count - 1 is the last valid default.
            Assert.InRange(mode.DefaultGoalScoreOptionIndex, 0, mode.GoalsScoreOptions.Count - 1);
            Assert.Contains(mode.DefaultNumberOfPlayers, new[] { 2, 4 });
            // Every hand must fit in the 28-tile set with at least one tile left to draw.
            Assert.True(2 * mode.DrawTilesFor2Players < 28);
            // The limit is strict: 6 tiles each deal 24 and pass, while 7 each deal 28 and fail.
            Assert.True(4 * mode.DrawTilesForMoreThan2Players < 28);
        }
    }
}
