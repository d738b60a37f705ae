using Dominoes.Engine.Core;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Art;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Scenes;

/// <summary>Registers every screen of the game with the engine and shows the first one.</summary>
public static class GameScenes
{
    public static void Start(Application app, GameStartOptions options)
    {
        var art = options.Art ?? new DominoArt();
        app.Scenes.Register(SceneNames.Boot, a => StartupScenes.BuildBoot(a, options));
        app.Scenes.Register(SceneNames.Consent, a => StartupScenes.BuildConsent(a, art));
        app.Scenes.Register(SceneNames.Consented, a => StartupScenes.BuildConsented(a, options));
        app.Scenes.Register(SceneNames.Loader, a => StartupScenes.BuildLoader(a, art));
        app.Scenes.Register(SceneNames.Menu, a => MenuScene.Build(a, art));
        app.Scenes.Register(SceneNames.Game, a => GameScene.Build(a, art, options));
        // The log tells which screens a run went through; the window tests read it.
        app.Scenes.SceneLoaded += name => app.Log.Info("Scenes", "Scene loaded: " + name);
        app.Scenes.LoadNow(SceneNames.Boot);
    }
}
