/*
 * Puts the services shared by the scenes on one node that survives scene loads.
 * SceneLoader.Instance marks the work as done, so the launch options count only on the call that
 * creates it. Settings and game data come from one persistence factory, and the localization is
 * made between them because the game data takes its language from it.
 */
using Dominoes.Engine.Core;
using Dominoes.Game.Audio;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Services;
using Dominoes.Game.Ui.Navigation;
using Migration;

namespace Dominoes.Game.Scenes;

/// <summary>The services that live for the whole run, made once by the first scene.</summary>
public static class SharedServices
{
    public static void Ensure(Application app, GameStartOptions options)
    {
        // Every scene asks; only the first one makes them.
        if (SceneLoader.Instance is not null) return;
        var root = app.CreateNode("Services");
        root.KeepAcrossSceneLoads();
        var loader = root.AddComponent<SceneLoader>();
        loader.SceneDescs =
        [
            new SceneDesc(SceneType.GDPR, SceneNames.Consent),
            new SceneDesc(SceneType.Loader, SceneNames.Loader),
            new SceneDesc(SceneType.Menu, SceneNames.Menu),
            new SceneDesc(SceneType.Game, SceneNames.Game),
        ];
        loader.FirstLoadedScenes = [SceneType.Menu, SceneType.Game];
        root.AddComponent<EscButton>();
        var persistence = options.Persistence ?? new PersistenceFactory(new DataCacheService(app.Preferences));
        root.AddComponent(persistence.CreateSettings());
        root.AddComponent(new AudioManager { Sounds = GameSoundClips.CreateAll() });
        var localization = root.AddComponent(CreateLocalization(options));
        var data = persistence.CreateGameData();
        // Set before the data joins the node, so the component starts out with the language the
        // localization settled on.
        data.Language = SupportedLanguages.CodeFor(localization.GetLanguage());
        root.AddComponent(data);
        root.AddComponent(DesktopDeclinations.Create());
        root.AddComponent<GameNativeServices>();
        root.AddComponent<TovraAdsManager>();
        if (options.Players is { } players)
        {
            // The count goes to every stored mode, so it holds whichever one is opened.
            foreach (var mode in data.State.GameModes.Values) mode.NumberOfPlayers = players;
        }
    }

    /// <summary>
    /// A language in the options switches on test mode, which forces it; English merely fills the
    /// field when none was given.
    /// </summary>
    private static Localization.Localization CreateLocalization(GameStartOptions options) => new()
    {
        Loader = new LocalizationLoaderResources(),
        TestModeEnable = options.Language is not null,
        TestModeLang = options.Language ?? SupportedLanguages.English,
    };
}
