using Dominoes.Desktop.Options;
using Dominoes.Engine.Addresses;
using Dominoes.Engine.Core;
using Dominoes.Engine.Hosting;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Art;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Notices;
using Migration;

namespace Dominoes.Desktop.Hosting;

/// <summary>The one place that decides what runs inside the window.</summary>
public static class GameHost
{
    public const string PreferencesFileName = FilePreferencesStore.DefaultFileName;
    public const string LogFileName = "dominoes.log";

    /// <param name="art">The painted visuals, shared with the window's first frame; a fresh set when absent.</param>
    public static IGameLoop CreateLoop(CommandLineOptions options, HostServices services, DominoArt? art = null)
    {
        Directory.CreateDirectory(services.DataDirectory);
        var log = new Logger();
        log.AddListener(new ConsoleLogListener { MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning });
        log.AddListener(new FileLogListener(Path.Combine(services.DataDirectory, LogFileName)));
        // The attract mode plays whole games on its own: it must neither finish the player's saved games
        // nor count in the player's statistics and level, so it keeps its records in memory only.
        IPreferencesStore preferences = options.Autoplay ? new MemoryPreferencesStore() : OpenPreferences(services.DataDirectory, log);
        var app = StandardApplication.Create(services.TextMeasurer, log, services.Audio, preferences, services.ScreenSize);
        app.Addresses = new SystemAddressOpener(DataDirectoryResolver.CurrentPlatform(), log);
        var records = new DataCacheService(preferences, message => log.Warning("Persistence", message))
        {
            // In attract mode nothing of the player's is touched, kept copies included.
            KeptFiles = options.Autoplay ? null : new KeptRecordFiles(services.DataDirectory),
        };
        AddDataNotices(app, preferences, records, services.DataDirectory);
        GameScenes.Start(app, new GameStartOptions
        {
            Language = options.Language,
            Autoplay = options.Autoplay,
            Game = options.Game is { } game ? Enum.Parse<GameModeType>(game) : null,
            Seed = options.Seed,
            Players = options.Players,
            LayoutReportPath = Environment.GetEnvironmentVariable(LayoutReport.EnvironmentVariable) is { Length: > 0 } report ? report : null,
            Persistence = new PersistenceFactory(records),
            Art = art,
        });
        return app;
    }

    // Nothing of the player's reaches the disk before the player has accepted: the consent screen's own answer
    // is the first save, and it carries everything made in memory until then.
    private static FilePreferencesStore OpenPreferences(string dataDirectory, Logger log)
    {
        // Every finished turn saves: the disk's flushes run on the store's own thread, off the frame.
        var store = new FilePreferencesStore(Path.Combine(dataDirectory, PreferencesFileName), log) { WritesInBackground = true };
        store.HoldWritesUntil = () => store.GetInt(loading.ConsentPreferenceKey, 0) != 0;
        return store;
    }

    // Added before the first screen, so the problems found while loading are told as well as later ones.
    private static void AddDataNotices(Application app, IPreferencesStore preferences, DataCacheService records, string dataDirectory)
    {
        var node = app.CreateNode("DataNotices");
        node.KeepAcrossSceneLoads();
        var notices = node.AddComponent(new DataNotices
        {
            PreferencesFile = Path.Combine(dataDirectory, PreferencesFileName),
            CalmScenes = [SceneNames.Consent, SceneNames.Menu, SceneNames.Game],
        });
        if (preferences is IStoreProblemSource fileProblems) notices.Watch(fileProblems);
        notices.Watch(records);
    }

    /// <summary>The data folder: the option, else DOMINOES_DATA_DIR, else the platform's user data folder.</summary>
    public static string ResolveDataDirectory(CommandLineOptions options) =>
        DataDirectoryResolver.ForThisProcess().Resolve(options.DataDirectory);
}
