using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// A modal question over the screen: a title, a text, OK and an optional Cancel. While it stands the game
/// is paused and the back key belongs to it; back (or the close cross) dismisses it without an answer.
/// </summary>
public sealed class UiQuestionPopup : Component, IEscButtonHandler
{
    public Node? Content { get; set; }
    public Label? Title { get; set; }
    public Label? Text { get; set; }
    public Button? OkButton { get; set; }
    public Label? OkCaption { get; set; }
    public Button? CancelButton { get; set; }
    public Label? CancelCaption { get; set; }
    public Button? CloseButton { get; set; }

    public UiEvent OnOk { get; } = new();
    public UiEvent OnCancel { get; } = new();
    public UiEvent OnDismiss { get; } = new();

    public bool IsShown { get; private set; }

    protected override void Awake()
    {
        OkButton?.OnClick.AddListener(() => Answer(OnOk));
        CancelButton?.OnClick.AddListener(() => Answer(OnCancel));
        CloseButton?.OnClick.AddListener(Dismiss);
        if (!IsShown) Content?.SetActive(false);
    }

    /// <summary>Shows the question; texts left null keep what the popup already says.</summary>
    public void Show(string? title = null, string? text = null, string? ok = null, string? cancel = null)
    {
        if (title is not null && Title is not null) Title.Text = title;
        if (text is not null && Text is not null) Text.Text = text;
        if (ok is not null && OkCaption is not null) OkCaption.Text = ok;
        if (cancel is not null && CancelCaption is not null) CancelCaption.Text = cancel;
        if (IsShown) return;
        IsShown = true;
        Content?.SetActive(true);
        Content?.SetAsLastSibling();
        GamePause.Instance?.Pause();
        EscButton.Instance?.PushHandler(this);
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        Content?.SetActive(false);
        GamePause.Instance?.Resume();
        EscButton.Instance?.RemoveHandler(this);
    }

    public void OnEscButtonPressed() => Dismiss();

    private void Dismiss()
    {
        if (!IsShown) return;
        Hide();
        OnDismiss.Invoke(App);
    }

    // The popup closes before its answer runs, so an answer that opens another screen piece finds the
    // back key and the pause as they were before the question.
    private void Answer(UiEvent answer)
    {
        if (!IsShown) return;
        Hide();
        answer.Invoke(App);
    }
}
