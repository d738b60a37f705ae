using Dominoes.Engine.Core;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Menu;

/// <summary>Shows the "Game in progress" badge on a variant's button exactly while that variant has a saved game, so a
/// clear of the saved games takes it away at once.</summary>
public sealed class UiInProgressBadge : Component
{
    public required Node Badge { get; init; }

    public required GameModeType Type { get; init; }

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        bool saved = GameData.Required.GetModeState(Type)?.IsSavedGame() == true;
        if (Badge.ActiveSelf != saved) Badge.SetActive(saved);
    }
}
