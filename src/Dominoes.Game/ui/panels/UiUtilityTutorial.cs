namespace Dominoes.Game.Ui.Panels;

/// <summary>The rules and scoring of the three variants.</summary>
public sealed class UiUtilityTutorial : UiUtilitySlidingPanel
{
    public override UtilityPanelType GetPanelType() => UtilityPanelType.Tutorial;
}
