namespace Dominoes.Game.Ui.Panels;

/// <summary>The rules and scoring of the three variants.</summary>
public sealed class UiUtilityTutorial : UiUtilityPanel
{
    public UiPanelSliding Sliding { get; set; } = null!;

    public override UtilityPanelType GetPanelType() => UtilityPanelType.Tutorial;

    public override void Show()
    {
        if (!IsVisible) Sliding.SlideIn();
        base.Show();
    }

    public override void Hide()
    {
        if (IsVisible) Sliding.SlideOut();
        base.Hide();
    }
}
