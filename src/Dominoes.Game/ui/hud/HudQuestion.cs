using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Hud;

/// <summary>A yes-or-no question the heads-up display puts before it leaves a game: its texts and what OK does.</summary>
public sealed class HudQuestion
{
    public LocalizationString Title { get; set; } = new();

    public LocalizationString Text { get; set; } = new();

    public LocalizationString OkText { get; set; } = new();

    public LocalizationString CancelText { get; set; } = new();

    /// <summary>Runs when the player answers OK; a cancelled question does nothing.</summary>
    public UiEvent OnOk { get; } = new();
}
