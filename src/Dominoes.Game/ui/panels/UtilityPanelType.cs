/*
 * Identifies a utility panel to listeners when it opens, through GetPanelType.
 */
namespace Dominoes.Game.Ui.Panels;

public enum UtilityPanelType
{
    Policy = 0,
    Scores = 1,
    Settings = 2,
    Tutorial = 3,
}
