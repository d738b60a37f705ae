/*
 * Tests the life of the saved game state: built from configured defaults, loaded, mended, set
 * aside when unreadable, saved when the application leaves, and cleared. Most tests prepare the
 * record in the host's store, add GameData, which loads during that call, and then compare the
 * state in memory with what the store holds. The two can differ on purpose, since a load may fill
 * in or replace values without rewriting the record. Every test gets its own host and store from
 * xUnit.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Tests.Persistence.State;

public sealed class GameDataTests
{
    private const string Key = GameConfigCatalog.GameStateKey;
    private readonly PersistenceHost _host = new();

    /// <summary>Defaults that differ from the fresh values of the records, so a state built from the wrong source shows.</summary>
    public static GameConfigsList Configs()
    {
        // The chosen option indexes show up below as goal scores: 3 gives All Fives 250, 0 gives
        // Draw 50 and 2 gives Block 150.
        var list = GameConfigCatalog.Create();
        var config = list.FallbackConfig;
        config.DefaultDifficultyLevel = AiDifficultyLevel.Normal;
        config.ModeAllFives!.DefaultGoalScoreOptionIndex = 3;
        config.ModeAllFives.DefaultNumberOfPlayers = 4;
        config.ModeDraw!.DefaultGoalScoreOptionIndex = 0;
        config.ModeBlock!.DefaultGoalScoreOptionIndex = 2;
        return list;
    }

    private GameData AddGameData() => _host.Add(new GameData { Cache = _host.Cache, ConfigsList = Configs() });

    [Fact]
    public void FirstStartSavesTheDefaultStateAtOnce()
    {
        AddGameData();

        // Nothing called SaveState, so a record found here was written by the start-up itself.
        var stored = _host.Cache.LoadData<GameState>(Key)!;
        Assert.Equal(GameModeType.Block, stored.CurrentModeType);
        Assert.Equal(SceneType.GDPR, stored.LastScene);
        Assert.Equal(AiDifficultyLevel.Normal, stored.Ai.DifficultyLevel);
        Assert.Equal(0, stored.Ai.WinLoseTracker);
        Assert.Equal([GameModeType.AllFives, GameModeType.Draw, GameModeType.Block], stored.GameModes.Keys);
        Assert.Equal([250, 50, 150], stored.GameModes.Values.Select(m => m.GoalScore));
        Assert.Equal([4, 2, 2], stored.GameModes.Values.Select(m => m.NumberOfPlayers));
        Assert.All(stored.GameModes.Values, m => Assert.False(m.IsSavedGame()));
        Assert.All(stored.GameModes.Values, m => Assert.Equal(0, m.Statistics.Played + m.Statistics.Won + m.Statistics.Lost + m.Statistics.HighestScore));
        // The key must also be listed in the cache's own list of ids, which clearing empties
        // again.
        Assert.Equal([Key], _host.Cache.GetIdsList()!.Ids);
    }

    [Fact]
    public void AStoredStateIsLoadedAndNotRewritten()
    {
        var state = new GameState { CurrentModeType = GameModeType.Draw, LastScene = SceneType.Menu };
        state.GameModes[GameModeType.Draw] = new GameStateMode { GoalScore = 150, Statistics = new GameStateModeStatistics { Won = 3 } };
        _host.Cache.SaveData(Key, state, addToKeyList: true);
        // The raw text is kept so that the comparison at the end catches any rewrite, even one
        // that would load to the same values.
        string record = _host.Store.GetString(Key);

        var data = AddGameData();

        Assert.Equal(GameModeType.Draw, data.State.CurrentModeType);
        Assert.Equal(SceneType.Menu, data.State.LastScene);
        Assert.Equal(3, data.GetCurrentModeState()!.Statistics.Won);
        // A variant the record lacks gets fresh options, so its table can still be opened.
        Assert.Equal((false, 0), (data.GetModeState(GameModeType.Block)!.IsSavedGame(), data.GetModeState(GameModeType.Block)!.Statistics.Played));
        // The fresh Block options exist in memory only; filling them in does not count as a reason
        // to save.
        Assert.Equal(record, _host.Store.GetString(Key));
        Assert.False(_host.Warned(GameData.FailedToLoadMessage));
    }

    [Fact]
    public void ASavedGameThatBreaksTheRules_IsDroppedAlone_AndTheRecordIsKeptAside()
    {
        var state = new GameState { CurrentModeType = GameModeType.Draw };
        // The two games must stand at different current players. The text replacement below
        // changes every match, so with equal indexes Block would be broken too and could not
        // survive as this test expects.
        var draw = RandomPlay.NewGame(new DominoLogic.GameModeDraw(null), 4, players: 2, goalScore: 100);
        var block = RandomPlay.NewGame(new DominoLogic.GameModeBlock(null), 5, players: 2, goalScore: 100);
        state.GameModes[GameModeType.Draw] = new GameStateMode { GoalScore = 100, Mode = draw, Statistics = new() { Played = 9, Won = 4 } };
        state.GameModes[GameModeType.Block] = new GameStateMode { GoalScore = 100, Mode = block };
        // Compact output puts no space after the colon, which the search text below relies on.
        string json = DataCache.Serialize(state, pretty: false);
        // The Draw game's current player is 7 of 2: the record parses, the game cannot be played.
        json = json.Replace("\"CurrenPlayerIndex\":" + draw.CurrenPlayerIndex, "\"CurrenPlayerIndex\":7");
        // Guards the setup: if the replacement found nothing, the record would be sound and the
        // rest would test the wrong thing.
        Assert.Contains("\"CurrenPlayerIndex\":7", json);
        string record = DataCache.EncodeBase64(json);
        _host.Store.SetString(Key, record);

        var data = AddGameData();

        var drawState = data.GetModeState(GameModeType.Draw)!;
        Assert.False(drawState.IsSavedGame());
        // Dropping the game leaves the mode's statistics alone; the wins and games played are not
        // part of what broke the rules.
        Assert.Equal((9, 4, 0), (drawState.Statistics.Played, drawState.Statistics.Won, drawState.Statistics.Lost));
        Assert.True(data.GetModeState(GameModeType.Block)!.IsSavedGame());
        Assert.Equal(GameModeType.Draw, data.State.CurrentModeType);
        // The copy is the whole record as it was stored, with the Draw game still in it, so
        // dropping one game loses no data.
        Assert.Equal(record, _host.Store.GetString(Key + ".unreadable"));
        var problem = Assert.Single(_host.Cache.Problems);
        Assert.Equal((Key, Key + ".unreadable"), (problem.FilePath, problem.KeptPath));
        Assert.Contains("Draw: current player 7", problem.Reason);
        Assert.True(_host.Log.Contains(Engine.Logging.LogLevel.Warning, "current player 7"));
    }

    [Fact]
    public void CountersOutOfRange_AreMendedOnLoad()
    {
        var state = new GameState { Ai = new GameStateAi { WinLoseTracker = int.MinValue } };
        state.GameModes[GameModeType.Draw] = new GameStateMode { GoalScore = 100, Statistics = new() { Played = -3, Won = 5, Lost = -1 } };
        _host.Cache.SaveData(Key, state, addToKeyList: true);

        var data = AddGameData();

        var statistics = data.GetModeState(GameModeType.Draw)!.Statistics;
        // Negative counters go to 0 first, then played is raised to won plus lost: -3, 5 and -1
        // become 5, 5 and 0.
        Assert.Equal((5, 5, 0), (statistics.Played, statistics.Won, statistics.Lost));
        Assert.Equal(0, data.State.Ai.WinLoseTracker);
        Assert.True(_host.Log.Contains(Engine.Logging.LogLevel.Warning, "Draw: statistics played -3, won 5, lost -1"));
    }

    /// <summary>
    /// The rows fail at different depths: decoding, parsing, the shape of the root, an enum name,
    /// and the kind of a nested value. The first string is just the label shown when the warning is
    /// missing.
    /// </summary>
    public static TheoryData<string, string> UnreadableRecords() => new()
    {
        { "not base64", "%%% not base64 %%%" },
        { "truncated JSON", DataCache.EncodeBase64("{\"current_mode_type\":\"Draw\",\"game_modes\":{\"Draw\":{\"goal_") },
        { "wrong shape", DataCache.EncodeBase64("[1,2,3]") },
        { "unknown mode name", DataCache.EncodeBase64("{\"current_mode_type\":\"Chess\"}") },
        { "options of the wrong kind", DataCache.EncodeBase64("{\"ai\":[],\"game_modes\":{}}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void AnUnreadableRecordGivesTheDefaultStateAndIsKeptAside(string what, string record)
    {
        _host.Store.SetString(Key, record);

        var data = AddGameData();

        Assert.True(_host.Warned(GameData.FailedToLoadMessage), what);
        Assert.Equal(GameModeType.Block, data.State.CurrentModeType);
        Assert.Equal(3, data.State.GameModes.Count);
        Assert.Equal(record, _host.Store.GetString(Key + ".unreadable"));
        // Loading falls back to defaults in memory but leaves the unreadable record in its place
        // as well as copying it.
        Assert.Equal(record, _host.Store.GetString(Key));

        // The next save does replace the record, and from then on the copy made at load is all
        // that remains of the old data.
        data.SaveState();
        Assert.Equal(GameModeType.Block, _host.Cache.LoadData<GameState>(Key)!.CurrentModeType);
        Assert.Equal(record, _host.Store.GetString(Key + ".unreadable"));
    }

    /// <summary>
    /// An empty record warns like any unreadable one, but it holds nothing worth a copy, so no
    /// second key appears.
    /// </summary>
    [Fact]
    public void AnEmptyRecordGivesTheDefaultStateWithNothingToKeep()
    {
        _host.Store.SetString(Key, "");

        var data = AddGameData();

        Assert.True(_host.Warned(GameData.FailedToLoadMessage));
        Assert.Equal(GameModeType.Block, data.State.CurrentModeType);
        Assert.False(_host.Store.HasKey(Key + ".unreadable"));
        Assert.Equal("", _host.Store.GetString(Key));
    }

    /// <summary>
    /// The ways the game can lose the player or its owner, plus Resume as the opposite case that
    /// must not save.
    /// </summary>
    public enum Moment
    {
        Pause,
        Minimise,
        Resume,
        Quit,
        Destroy,
    }

    [Theory]
    [InlineData(Moment.Pause, true)]
    [InlineData(Moment.Minimise, true)]
    [InlineData(Moment.Resume, false)]
    [InlineData(Moment.Quit, true)]
    [InlineData(Moment.Destroy, true)]
    public void TheStateIsSavedWhenTheApplicationLeavesOrTheOwnerGoes(Moment moment, bool saves)
    {
        var data = AddGameData();
        // The focus has to be lost and that step finished first, so that the save it causes
        // happens before the state is changed. Otherwise that save would store Draw and hide
        // whether resuming saves.
        if (moment == Moment.Resume)
        {
            _host.Host.Focused = false;
            _host.Host.Step();
        }
        // Changed in memory alone: the store still holds Block from the first start, so the record
        // tells whether the moment saved.
        data.State.CurrentModeType = GameModeType.Draw;

        switch (moment)
        {
            case Moment.Pause:
                _host.Host.Focused = false;
                break;
            case Moment.Minimise:
                _host.Host.Minimized = true;
                break;
            case Moment.Resume:
                _host.Host.Focused = true;
                break;
            case Moment.Quit:
                _host.Host.CloseWindow();
                break;
            case Moment.Destroy:
                _host.App.Destroy(data.Node);
                break;
        }
        // The cases above mostly just set the host's condition; this step lets the application
        // react to it before the record is read.
        _host.Host.Step();

        var expected = saves ? GameModeType.Draw : GameModeType.Block;
        Assert.Equal(expected, _host.Cache.LoadData<GameState>(Key)!.CurrentModeType);
    }

    [Fact]
    public void ClearingRemovesTheRecordAndStartsAgainFromDefaults()
    {
        var data = AddGameData();
        data.State.CurrentModeType = GameModeType.AllFives;
        // A loss and another current mode are saved first, so the defaults checked below cannot be
        // mere leftovers of the first start.
        data.GetModeState(GameModeType.AllFives)!.Statistics.ComputeLoss();
        data.SaveState();

        data.CleareState();

        // Clearing removes the record without writing a new one; the defaults live in memory until
        // the next save.
        Assert.False(_host.Cache.HasData(Key));
        Assert.Empty(_host.Cache.GetIdsList()!.Ids);
        Assert.Equal(GameModeType.Block, data.State.CurrentModeType);
        Assert.Equal(0, data.GetModeState(GameModeType.AllFives)!.Statistics.Played);
        // The goal of 250 shows that the new state was built from the configured defaults again.
        Assert.Equal(250, data.GetModeState(GameModeType.AllFives)!.GoalScore);
    }
}
