/*
 * Game event that hands its subscribers the type of the utility panel shown.
 */
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Ui.Panels;

[GameEvent]
public interface IUtilityPanelShown
{
    void OnUtilitySettingsShown(UtilityPanelType type);
}
