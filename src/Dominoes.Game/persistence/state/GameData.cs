using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence.Serialization;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// Owns the player's saved games, options and statistics, and the configuration chosen for the
/// language. Saved when the application goes to the background, quits, or this object is destroyed.
/// </summary>
public sealed class GameData : SingleInstance<GameData>
{
    public const string FailedToLoadMessage = "GameData: Failed to load data!";

    private static readonly GameModeType[] ModeOrder = [GameModeType.AllFives, GameModeType.Draw, GameModeType.Block];

    /// <summary>The designers' configurations; set before the object awakes (the scene code does).</summary>
    public GameConfigsList ConfigsList { get; set; } = GameConfigCatalog.Create();

    /// <summary>The language that picks the configuration: the localization's choice, else the device's.</summary>
    public string Language { get; set; } = SupportedLanguages.CodeFor(SupportedLanguages.DeviceLanguage());

    /// <summary>The store's records the state is loaded from and saved to.</summary>
    public required DataCacheService Cache { get; init; }

    /// <summary>Where a fresh state takes statistics kept by older releases; none by default.</summary>
    public ILegacyStatisticsSource? LegacyStatistics { get; set; }

    public GameConfig Config { get; private set; } = null!;

    public GameState State { get; private set; } = null!;

    private int? _saveDueAfterFrame;

    private string StateKey => Config.GameStateId ?? GameConfigCatalog.GameStateKey;

    protected override void Awake()
    {
        Config = ConfigsList.GetGameConfig(Language);
        // A kept copy the player renamed back replaces the record before it is read.
        Cache.TakeRestore(StateKey);
        if (Cache.HasData(StateKey))
        {
            LoadState();
        }
        else
        {
            State = CreateDefaultState();
            SaveState();
        }
        PrepareRecordCopies(Cache.Serializer);
    }

    // Ahead of the saves and off the frame: every class the record can hold shaped and its copy compiled, once a process.
    private static void PrepareRecordCopies(StoredJsonSerializer serializer)
    {
        if (!serializer.ClaimPreparation(typeof(GameState))) return;
        _ = BackgroundTaskScheduler.Shared.Run(() =>
        {
            try
            {
                return serializer.Prepare(typeof(GameState)).Count;
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException or TypeLoadException
                                           or System.Reflection.ReflectionTypeLoadException)
            {
                // Only ahead of need: what it could not prepare is prepared at its first save, as it would be anyway.
                return 0;
            }
        });
    }

    public GameModeConfig GetCurrentModeConfig() => Config.GetGameMode(State.CurrentModeType);

    public GameStateMode? GetCurrentModeState() => GetModeState(State.CurrentModeType);

    public GameStateMode? GetModeState(GameModeType type) => State.GameModes.GetValueOrDefault(type);

    public void LoadState()
    {
        GameState? loaded = null;
        try
        {
            loaded = Cache.LoadData<GameState>(StateKey);
        }
        catch (Exception error)
        {
            // Keep the unreadable record: what is read of it below will overwrite it at the next save.
            loaded = Salvage(error.Message);
        }
        if (loaded is null)
        {
            Log.Warning("Persistence", FailedToLoadMessage);
            loaded = CreateDefaultState();
        }
        else
        {
            RepairLoaded(loaded);
        }
        State = loaded;
    }

    // One bad value costs only the variant it is in: the others, their statistics and the options are read apart.
    private GameState? Salvage(string error)
    {
        var lost = new List<string>();
        GameState? salvaged = null;
        try
        {
            if (Cache.LoadJson(StateKey) is { } root) salvaged = GameStateSalvage.Read(Cache.Serializer, root, lost);
        }
        catch (Exception)
        {
            // Not even its JSON reads: nothing of it can be saved.
        }
        string reason = salvaged is null || lost.Count == 0 ? error : string.Join("; ", lost);
        string? aside = Cache.KeepUnreadable(StateKey, reason);
        Log.Warning("Persistence", salvaged is null
            ? $"Game state record \"{StateKey}\" could not be read ({error}); kept as \"{aside}\"."
            : $"Game state record \"{StateKey}\" could be read only in part, without {reason}; kept as \"{aside}\".");
        return salvaged;
    }

    // A record that reads can still break the rules; such a game would lock the player out once resumed.
    private void RepairLoaded(GameState loaded)
    {
        var dropped = SavedStateRepair.Repair(loaded, Config.DefaultDifficultyLevel, CreateDefaultModeState, out var repaired);
        if (repaired.Count > 0)
            Log.Warning("Persistence", $"Game state record \"{StateKey}\": values out of range put back to their defaults ({string.Join("; ", repaired)}).");
        if (dropped.Count == 0) return;
        string reason = string.Join("; ", dropped);
        string? aside = Cache.KeepUnreadable(StateKey, reason);
        Log.Warning("Persistence", $"Game state record \"{StateKey}\": saved game dropped as it breaks the rules ({reason}); the record is kept under \"{aside}\", statistics and options stay.");
    }

    /// <summary>
    /// Saves at the start of the next frame instead of now: the frame that finishes a turn already plays it, lays out
    /// the table and starts the next seat, and the record's copy is the largest part left of a save. A quit, a pause
    /// or any save before then writes it at once.
    /// </summary>
    public void SaveStateSoon() => _saveDueAfterFrame ??= App.Clock.FrameCount;

    protected override void Update()
    {
        if (_saveDueAfterFrame is { } frame && App.Clock.FrameCount > frame) SaveState();
    }

    public void SaveState()
    {
        _saveDueAfterFrame = null;
        // Destroyed before it ever woke (a failed start): there is nothing to write, and "null" must not replace the record.
        if (State is null) return;
        try
        {
            Cache.SaveData(StateKey, State, addToKeyList: true);
        }
        catch (Exception error)
        {
            Log.Error("Persistence", $"Game state could not be saved: {error.Message}", error);
        }
    }

    public void CleareState()
    {
        Cache.RemoveData(StateKey);
        State = CreateDefaultState();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveState();
    }

    protected override void OnApplicationQuit() => SaveState();

    protected override void OnDestroy() => SaveState();

    // Old counters that cannot be converted must not keep the game from starting: it starts with empty
    // statistics and leaves the old values where they are.
    private Dictionary<GameModeType, GameStateModeStatistics>? ConvertLegacyStatistics()
    {
        try
        {
            if (LegacyStatistics is not { HasToBeConverted: true } legacy) return null;
            var converted = legacy.GetAllConvertedStatistics();
            legacy.FinishConvertion();
            return converted;
        }
        catch (Exception error)
        {
            Log.Warning("Persistence", $"Statistics of an older release could not be converted ({error.Message}); they are left as they were.");
            return null;
        }
    }

    private GameState CreateDefaultState()
    {
        var statistics = ConvertLegacyStatistics() ?? ModeOrder.ToDictionary(type => type, _ => new GameStateModeStatistics());
        var state = new GameState
        {
            CurrentModeType = GameModeType.Block,
            LastScene = Dominoes.Game.Persistence.State.SceneType.GDPR,
            Ai = new GameStateAi { DifficultyLevel = Config.DefaultDifficultyLevel, WinLoseTracker = 0 },
        };
        foreach (var type in ModeOrder)
        {
            var mode = CreateDefaultModeState(type);
            mode.Statistics = statistics.GetValueOrDefault(type) ?? new GameStateModeStatistics();
            state.GameModes[type] = mode;
        }
        return state;
    }

    private GameStateMode CreateDefaultModeState(GameModeType type)
    {
        var modeConfig = Config.GetGameMode(type);
        return new GameStateMode
        {
            NumberOfPlayers = modeConfig.DefaultNumberOfPlayers,
            GoalScore = modeConfig.GoalsScoreOptions[modeConfig.DefaultGoalScoreOptionIndex],
        };
    }
}
