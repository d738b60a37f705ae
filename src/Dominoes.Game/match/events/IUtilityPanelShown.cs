using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Match;

[GameEvent]
public interface IUtilityPanelShown
{
    void OnUtilitySettingsShown(UtilityPanelType type);
}
