using Dominoes.Engine.Core;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The screen reached once consent is recorded: it leads on to the loader, or to the table the command
/// line asked for.
/// </summary>
public sealed class ConsentPassed : Component
{
    public GameStartOptions? Options { get; set; }

    protected override void Start()
    {
        if (Options is { Game: not null } options) StartupScenes.OpenRequestedTable(options);
        else SceneLoader.Required.Load(SceneType.Loader);
    }
}
