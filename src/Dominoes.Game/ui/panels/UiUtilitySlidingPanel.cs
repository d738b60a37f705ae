using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Panels;

/// <summary>A utility panel that slides in from the right when it opens and out again when it closes.</summary>
public abstract class UiUtilitySlidingPanel : UiUtilityPanel
{
    public required UiPanelSliding Sliding { get; init; }

    public override void Show()
    {
        if (!IsVisible)
        {
            BeforeSlideIn();
            Sliding.SlideIn();
        }
        base.Show();
    }

    public override void Hide()
    {
        if (IsVisible) Sliding.SlideOut();
        base.Hide();
    }

    /// <summary>Fills the panel before it is seen.</summary>
    protected virtual void BeforeSlideIn()
    {
    }
}
