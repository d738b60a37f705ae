using Dominoes.Engine;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Scenes;

/// <summary>The screen reached once consent is recorded: it leads straight on to the loader.</summary>
public sealed class ConsentPassed : Component
{
    protected override void Start() => SceneLoader.Instance?.Load(SceneType.Loader);
}
