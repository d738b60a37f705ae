using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Ui.Popup;

/// <summary>
/// A question put to the player in a modal card: a title, a text, OK and an optional Cancel. While it is open a
/// curtain over the whole window takes the pointer, the game is paused and the back key answers it (Cancel when
/// offered, else OK). The answer closes the popup first, then runs its action, so an action may open another.
/// </summary>
public sealed class UiQuestionPopup : Component, IEscButtonHandler
{
    /// <summary>Popups are drawn above every screen: the first at this canvas order, each further one above it.</summary>
    public const int SortOrderBase = 1000;

    private Action? _onOk;
    private Action? _onCancel;
    private GamePause? _pause;
    private EscButton? _escButton;
    private int _openedFrame = -1;

    public bool IsOpen { get; private set; }

    /// <summary>Whether a Cancel button is offered.</summary>
    public bool HasCancel { get; private set; }

    public UiQuestionPopupView? View { get; private set; }

    /// <summary>
    /// Shows a question in the current application. Cancel is offered when <paramref name="onCancel"/> or
    /// <paramref name="cancelText"/> is given; the button texts default to the game's OK and Cancel.
    /// </summary>
    public static UiQuestionPopup Show(string title, string text, Action? onOk = null, Action? onCancel = null,
        string? okText = null, string? cancelText = null)
    {
        var app = Application.Current ?? throw new InvalidOperationException("UiQuestionPopup: no application is running.");
        return Show(app, title, text, onOk, onCancel, okText, cancelText);
    }

    public static UiQuestionPopup Show(Application app, string title, string text, Action? onOk = null, Action? onCancel = null,
        string? okText = null, string? cancelText = null)
    {
        bool hasCancel = onCancel is not null || cancelText is not null;
        var view = UiQuestionPopupView.Build(app, SortOrderBase + CountOpen(app), title, text,
            okText ?? PopupCaptions.Ok, hasCancel ? cancelText ?? PopupCaptions.Cancel : null);
        var popup = view.Root.AddComponent<UiQuestionPopup>();
        popup.Open(view, onOk, onCancel, hasCancel);
        return popup;
    }

    /// <summary>The popups open in an application, oldest first.</summary>
    public static List<UiQuestionPopup> FindOpen(Application app)
    {
        var open = new List<UiQuestionPopup>();
        foreach (var root in app.Roots)
            if (root.GetComponent<UiQuestionPopup>() is { IsOpen: true, IsDestroyPending: false } popup) open.Add(popup);
        return open;
    }

    public void Ok() => Answer(_onOk);

    public void Cancel() => Answer(HasCancel ? _onCancel : _onOk);

    /// <summary>Closes without running either action.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        _onOk = _onCancel = null;
        Release();
        Node.Destroy();
    }

    public void OnEscButtonPressed()
    {
        // The key press that opened this popup (a back key answered with a question) is not its answer.
        if (!IsOpen || App.Clock.FrameCount == _openedFrame) return;
        Cancel();
    }

    protected override void OnDestroy()
    {
        // Taken down with its scene or by its owner: the game must not stay paused, nor the back key stay taken.
        IsOpen = false;
        Release();
    }

    private static int CountOpen(Application app) => FindOpen(app).Count;

    private void Open(UiQuestionPopupView view, Action? onOk, Action? onCancel, bool hasCancel)
    {
        View = view;
        _onOk = onOk;
        _onCancel = onCancel;
        HasCancel = hasCancel;
        IsOpen = true;
        _openedFrame = App.Clock.FrameCount;
        view.OkButton.OnClick.AddListener(Ok);
        view.CancelButton?.OnClick.AddListener(Cancel);
        // The menu and the startup screens have no pause: nothing runs there to hold.
        _pause = GamePause.Instance;
        _pause?.Pause();
        _escButton = EscButton.Required;
        _escButton.PushHandler(this);
    }

    private void Answer(Action? action)
    {
        if (!IsOpen) return;
        Close();
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error("Popup", "A popup's answer failed.", e);
        }
    }

    private void Release()
    {
        if (_pause is { IsDestroyed: false } pause) pause.Resume();
        _pause = null;
        if (_escButton is { IsDestroyed: false } esc) esc.RemoveHandler(this);
        _escButton = null;
    }
}
