/*
 * Follows old counters from the store into the game state at start-up. Adding GameData loads the
 * state, and with no stored record it builds a fresh one, asks the legacy source for statistics
 * and saves the result. The tests then compare the state in memory, the saved record and the
 * recorded version. An existing record, or a store without old counters, leaves the version unset.
 */
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Persistence.State;
using Migration;

namespace Dominoes.Game.Tests.Persistence.Migration;

/// <summary>The statistics conversion as the game state runs it, through the converter the factory wires in.</summary>
public sealed class StatisticsMigrationTests
{
    private readonly PersistenceHost _host = new();

    /// <summary>
    /// The factory supplies the GameData with its statistics converter, and adding it to the host
    /// runs the whole start-up before this returns.
    /// </summary>
    private GameData AddGameData() => _host.Add(_host.Factory.CreateGameData());

    private (int, int, int, int) Counters(GameData data, GameModeType type)
    {
        var s = data.GetModeState(type)!.Statistics;
        return (s.Played, s.Won, s.Lost, s.HighestScore);
    }

    /// <summary>
    /// HasKey is asked first so that a version that was never recorded reads as null and cannot be
    /// mistaken for a number.
    /// </summary>
    private int? StatisticsVersion =>
        _host.Store.HasKey(ConverterStatisticsV0V1.StatisticsVersionKey) ? _host.Store.GetInt(ConverterStatisticsV0V1.StatisticsVersionKey) : null;

    [Fact]
    public void AFreshStateTakesTheOldAllFivesCountersOnceAndClearingThenGivesZeros()
    {
        _host.Store.SetInt("games_played_MULT_5", 10);
        _host.Store.SetInt("games_won_MULT_5", 4);
        _host.Store.SetInt("games_lost_MULT_5", 6);
        _host.Store.SetInt("high_score_MULT_5", 150);

        var data = AddGameData();

        Assert.Equal((10, 4, 6, 150), Counters(data, GameModeType.AllFives));
        Assert.Equal((0, 0, 0, 0), Counters(data, GameModeType.Draw));
        Assert.Equal((0, 0, 0, 0), Counters(data, GameModeType.Block));
        Assert.Equal(1, StatisticsVersion);
        // Read back from the store, this shows that start-up saved the converted counters without
        // a call to SaveState.
        Assert.Equal(10, _host.Cache.LoadData<GameState>(GameConfigCatalog.GameStateKey)!.GameModes[GameModeType.AllFives].Statistics.Played);

        // The old counters are still in the store when the state is cleared; the recorded version
        // 1 keeps them from being taken a second time.
        data.CleareState();

        Assert.Equal((0, 0, 0, 0), Counters(data, GameModeType.AllFives));
        Assert.Equal(10, _host.Store.GetInt("games_played_MULT_5"));
    }

    /// <summary>
    /// One nonzero high score is enough to trigger the conversion, even with no games played, won
    /// or lost.
    /// </summary>
    [Fact]
    public void AnOldHighScoreAloneCountsAsOldData()
    {
        _host.Store.SetInt("high_score_DRAW", 5);

        var data = AddGameData();

        Assert.Equal((0, 0, 0, 5), Counters(data, GameModeType.Draw));
        Assert.Equal(1, StatisticsVersion);
    }

    /// <summary>
    /// Added as plain ints, the first pair wraps to int.MinValue and the second to -2, so a check
    /// for a positive total would miss both. Each counter must come over unchanged.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void CountersThatOverflowTheirSum_AreStillConverted_AndStartUpEndsWithASavedState(int allFivesPlayed, int drawPlayed)
    {
        _host.Store.SetInt("games_played_MULT_5", allFivesPlayed);
        _host.Store.SetInt("games_played_DRAW", drawPlayed);

        var data = AddGameData();

        Assert.Equal(allFivesPlayed, data.GetModeState(GameModeType.AllFives)!.Statistics.Played);
        Assert.Equal(drawPlayed, data.GetModeState(GameModeType.Draw)!.Statistics.Played);
        Assert.Equal(3, _host.Cache.LoadData<GameState>(GameConfigCatalog.GameStateKey)!.GameModes.Count);
    }

    /// <summary>
    /// Claims to have old data and then fails to deliver it. FinishConvertion throws as well, since
    /// it is not expected to be called once the counters have failed.
    /// </summary>
    private sealed class BrokenLegacySource : ILegacyStatisticsSource
    {
        public bool HasToBeConverted => true;

        public Dictionary<GameModeType, GameStateModeStatistics> GetAllConvertedStatistics() => throw new OverflowException("broken counters");

        public void FinishConvertion() => throw new InvalidOperationException("not reached");
    }

    [Fact]
    public void AConversionThatFails_GivesEmptyStatistics_AWarning_AndAUsableSavedState()
    {
        // Built by hand, because the factory would wire in its own converter in place of the
        // broken one.
        var data = _host.Add(new GameData { Cache = _host.Cache, LegacyStatistics = new BrokenLegacySource() });

        Assert.Equal((0, 0, 0, 0), Counters(data, GameModeType.AllFives));
        Assert.Contains(_host.Log.Entries, e => e.Level == Engine.Logging.LogLevel.Warning && e.Message.Contains("broken counters"));
        Assert.NotNull(_host.Cache.LoadData<GameState>(GameConfigCatalog.GameStateKey));
        Assert.Equal(GameModeType.Block, data.State.CurrentModeType);
    }

    /// <summary>
    /// With no old counters there is nothing to convert, so no version is written and the store
    /// gives no hint of a migration.
    /// </summary>
    [Fact]
    public void AFreshInstallationConvertsNothingAndRecordsNoVersion()
    {
        var data = AddGameData();

        Assert.Equal((0, 0, 0, 0), Counters(data, GameModeType.AllFives));
        Assert.Null(StatisticsVersion);
    }

    /// <summary>
    /// Old counters feed a fresh state alone: the stored 2 wins over the old 10, and the version
    /// stays unset because the conversion did not run.
    /// </summary>
    [Fact]
    public void AStoredStateIsNotTouchedByOldCounters()
    {
        var state = new GameState();
        state.GameModes[GameModeType.AllFives] = new GameStateMode { Statistics = new GameStateModeStatistics { Played = 2 } };
        _host.Cache.SaveData(GameConfigCatalog.GameStateKey, state, addToKeyList: true);
        _host.Store.SetInt("games_played_MULT_5", 10);

        var data = AddGameData();

        Assert.Equal(2, data.GetModeState(GameModeType.AllFives)!.Statistics.Played);
        Assert.Null(StatisticsVersion);
    }

    [Fact]
    public void EachFactorysConvertersReadTheStoreOfItsOwnService()
    {
        _host.Store.SetInt("games_won_BLOCK", 1);
        _host.Store.SetInt(SettingsV0.SoundOnKey, 1);
        // A second factory on an empty store must see nothing of the first one's old values, which
        // would show if the converters shared a store.
        var elsewhere = new PersistenceFactory(new DataCacheService(new MemoryPreferencesStore()));

        Assert.True(_host.Factory.StatisticsConverter.HasToBeConverted);
        Assert.True(_host.Factory.SettingsConverter.HasToBeConverted);
        Assert.False(elsewhere.StatisticsConverter.HasToBeConverted);
        Assert.False(elsewhere.SettingsConverter.HasToBeConverted);
    }
}
