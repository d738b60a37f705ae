/*
 * Load turns a screen type into an engine scene name through SceneDescs, shifting the current
 * descriptor to previous on the way; Loader later reads the recorded LastScene to choose between
 * game and menu.
 */
using Dominoes.Engine.Instances;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Navigation;

/// <summary>Switches between the game's screens by type and remembers where the player was.</summary>
public sealed class SceneLoader : SingleInstance<SceneLoader>
{
    public List<SceneDesc> SceneDescs { get; set; } = [];

    /// <summary>The scenes recorded as the game state's last scene.</summary>
    public List<SceneType> FirstLoadedScenes { get; set; } = [];

    public SceneDesc? PrevSceneDesc { get; private set; }

    public SceneDesc? CurrentSceneDesc { get; private set; }

    protected override bool SurvivesSceneLoads => true;

    public void Load(SceneType type)
    {
        // Looked up before anything is changed, so an unlisted type throws with the state
        // untouched.
        var desc = SceneDescs.Find(d => d.Type == type)
            ?? throw new InvalidOperationException("Scene type wasn't found: " + type);
        if (FirstLoadedScenes.Contains(type))
            GameData.Required.State.LastScene = type;
        // Empty only on the first load, when the active scene fills it; if that scene is unlisted,
        // PrevSceneDesc becomes null.
        CurrentSceneDesc ??= GetSceneDescBySceneName(App.Scenes.ActiveSceneName);
        PrevSceneDesc = CurrentSceneDesc;
        CurrentSceneDesc = desc;
        App.Scenes.Load(desc.Name);
    }

    public SceneDesc? GetSceneDescBySceneName(string name) => SceneDescs.Find(d => d.Name == name);
}
