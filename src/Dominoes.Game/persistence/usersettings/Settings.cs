using Dominoes.Engine.Instances;

namespace Dominoes.Game.Persistence.UserSettings;

/// <summary>
/// The user's settings for the whole run. Changes stay in memory until the next save: when the
/// application goes to the background, quits, or this object is destroyed.
/// </summary>
public sealed class Settings : SingleInstance<Settings>
{
    public const string SettingsKey = "settings";
    public const string ParsingFailedMessage = "Settings: Parsing data failed!";

    private SettingsData _data = new();

    /// <summary>The store's records the settings are loaded from and saved to.</summary>
    public required DataCacheService Cache { get; init; }

    /// <summary>Where settings of older releases come from; set before the object awakes to use another store.</summary>
    // Null where no older release can have left settings behind (tests that build the settings bare).
    public ILegacySettingsSource? Converter { get; set; }

    public bool IsFirstSession
    {
        get => _data.IsFirstSession;
        set => _data.IsFirstSession = value;
    }

    public bool IsSound
    {
        get => _data.IsSound;
        set => _data.IsSound = value;
    }

    /// <summary>Opponents at the Expert level rather than adaptive; older files lack it and read as adaptive.</summary>
    public bool ExpertOpponents
    {
        get => _data.ExpertOpponents;
        set => _data.ExpertOpponents = value;
    }

    public int ColorIndex
    {
        get => _data.ColorIndex;
        set => _data.ColorIndex = value;
    }

    /// <summary>The interface's look; the screens follow a change at once.</summary>
    public InterfaceDesign Design
    {
        get => _data.Design;
        set => _data.Design = value;
    }

    public OpponentPace OpponentPace
    {
        get => _data.OpponentPace;
        set => _data.OpponentPace = value;
    }

    protected override bool SurvivesSceneLoads => true;

    protected override void Awake() => Load();

    public void Save()
    {
        try
        {
            Cache.SaveData(SettingsKey, _data, addToKeyList: true);
        }
        catch (Exception error)
        {
            Log.Error("Persistence", $"Settings could not be saved: {error.Message}", error);
        }
    }

    public void Load()
    {
        // The phone build switches multi-touch off here; a desktop pointer is a single touch already.
        if (!Cache.HasData(SettingsKey))
        {
            _data = CreateFirstSettings();
            Save();
            return;
        }
        _data = ReadStored() ?? new SettingsData();
    }

    public void ClearSettingsData()
    {
        Cache.RemoveData(SettingsKey);
        Load();
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy() => Save();

    private SettingsData CreateFirstSettings()
    {
        var data = new SettingsData();
        try
        {
            if (Converter is { HasToBeConverted: true })
            {
                data.ColorIndex = Converter.GetColorIndex();
                data.IsSound = Converter.GetIsSound();
                Converter.FinishConvertion();
            }
        }
        catch (Exception error)
        {
            // Old values that cannot be read must not keep the game from starting.
            Log.Warning("Persistence", $"Settings of an older release could not be converted ({error.Message}); the defaults are used.");
            data = new SettingsData();
        }
        return data;
    }

    private SettingsData? ReadStored()
    {
        SettingsData? stored = null;
        try
        {
            stored = Cache.LoadData<SettingsData>(SettingsKey);
        }
        catch (Exception error)
        {
            // The defaults overwrite the record at the next save; keep what was there for a look later.
            string? aside = Cache.KeepUnreadable(SettingsKey, error.Message);
            Log.Warning("Persistence", $"Settings record \"{SettingsKey}\" could not be read ({error.Message}); kept under \"{aside}\".");
        }
        if (stored is null)
        {
            Log.Warning("Persistence", ParsingFailedMessage);
        }
        return stored;
    }
}
