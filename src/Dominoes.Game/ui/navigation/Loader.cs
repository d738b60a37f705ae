using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Navigation;

/// <summary>The loader screen: waits a moment, then returns the player to a game left running, else to the menu.</summary>
public sealed class Loader : Component
{
    public float Delay { get; set; } = 1f;

    protected override void Start() => StartSequence(LoadNext());

    private IEnumerator LoadNext()
    {
        yield return new WaitForSeconds(Delay);
        var data = GameData.Required;
        bool resume = data.State.LastScene == SceneType.Game
            && data.GetCurrentModeState() is { } mode && mode.IsSavedGame();
        SceneLoader.Required.Load(resume ? SceneType.Game : SceneType.Menu);
    }
}
