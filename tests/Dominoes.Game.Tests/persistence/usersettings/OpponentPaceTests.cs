/*
 * Checks the opponents' pace from two sides: stored JSON records are loaded through the settings
 * component, and a seeded Block game on autoplay is timed by the application clock. The timing
 * test runs the same game once at each pace and compares the two durations as a ratio. The pace
 * reaches the game through the static Settings.Instance, so it has to be set after the host has
 * made the settings and before the table is timed.
 */
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Persistence.State;
using Dominoes.Game.Tests.Ui.Menu;

namespace Dominoes.Game.Tests.Persistence.UserSettings;

/// <summary>The opponents' pace: kept in the settings record, read as Normal from older records, and felt at the table.</summary>
public sealed class OpponentPaceTests
{
    [Theory]
    [InlineData("{\"is_first_session\":false,\"is_sound\":false,\"color_index\":2}", OpponentPace.Normal)]
    [InlineData("{\"is_first_session\":false,\"is_sound\":true,\"color_index\":0,\"opponent_pace\":\"Fast\"}", OpponentPace.Fast)]
    public void TheStoredRecord_GivesThePace_AndAnOlderRecordWithoutItReadsNormal(string json, OpponentPace expected)
    {
        var store = new MemoryPreferencesStore();
        store.SetString(Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey, DataCache.EncodeBase64(json));
        var host = new PersistenceHost(store);

        var settings = host.Add(host.Factory.CreateSettings());

        Assert.Equal(expected, settings.OpponentPace);
        Assert.False(settings.IsFirstSession); // the rest of an older record is read as before
        // Both rows finish by saving Fast, so the member name and the enum's text form are checked
        // on writing as well as on reading.
        settings.OpponentPace = OpponentPace.Fast;
        settings.Save();
        Assert.Contains("\"opponent_pace\":\"Fast\"", host.RecordJson(Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey));
    }

    /// <summary>
    /// Starts a fresh game with seed 11 and returns the clock seconds from the moment the mode
    /// exists until the board holds the given number of tiles. The fixed seed leaves the pace as
    /// the only difference between two calls.
    /// </summary>
    private static float SecondsUntilTilesOnBoard(OpponentPace pace, int tiles)
    {
        var m = new MenuHost();
        m.Start(new GameStartOptions { Language = "en", Game = GameModeType.Block, Autoplay = true, Seed = 11 });
        m.Host.Step();
        // The instance exists only once the host has started and stepped, and the pace must be in
        // place before the measured plays begin.
        Dominoes.Game.Persistence.UserSettings.Settings.Instance!.OpponentPace = pace;
        m.Host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game");
        double start = m.App.Clock.Time;
        m.Host.Until(() => GameController.Instance!.Mode.Board.TilesOnBoard >= tiles, 60f, "the opening plays");
        return (float)(m.App.Clock.Time - start);
    }

    [Fact]
    public void FastOpponents_PlayTheOpeningInAFractionOfTheNormalTime()
    {
        float normal = SecondsUntilTilesOnBoard(OpponentPace.Normal, 6);
        float fast = SecondsUntilTilesOnBoard(OpponentPace.Fast, 6);
        // If waits were the whole time, 10 seconds would shrink to 4. Time that is not scaled
        // pushes the ratio up, so the range leaves more room above 0.4 than below it.
        Assert.InRange(fast / normal, 0.3f, 0.55f); // every computer wait is scaled by 0.4
    }
}
