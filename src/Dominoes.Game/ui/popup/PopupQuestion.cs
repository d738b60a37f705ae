using Dominoes.Engine.Core;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Popup;

/// <summary>The texts of a question a screen asks; asking shows them in a question popup.</summary>
public sealed class PopupQuestion
{
    public PopupQuestion()
    {
    }

    public PopupQuestion(string title, string text, string ok, string? cancel)
    {
        Title = new LocalizationString(title);
        Text = new LocalizationString(text);
        OkText = new LocalizationString(ok);
        CancelText = cancel is null ? null : new LocalizationString(cancel);
    }

    public LocalizationString Title { get; set; } = new();

    public LocalizationString Text { get; set; } = new();

    public LocalizationString OkText { get; set; } = new();

    /// <summary>Without it the question offers OK alone.</summary>
    public LocalizationString? CancelText { get; set; }

    /// <summary>Shows the question; <paramref name="text"/> and <paramref name="title"/> stand in for the designed ones when given.</summary>
    public UiQuestionPopup Ask(Application app, Action onOk, Action? onCancel = null, string? text = null, string? title = null) =>
        UiQuestionPopup.Show(app, title ?? Title, text ?? Text, onOk, onCancel, OkText, CancelText?.ToString());
}
