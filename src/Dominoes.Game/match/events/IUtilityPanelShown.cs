/*
 * Reports a utility panel being shown; the type argument lets handlers tell panels apart.
 */
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IUtilityPanelShown
{
    void OnUtilitySettingsShown(UtilityPanelType type);
}
