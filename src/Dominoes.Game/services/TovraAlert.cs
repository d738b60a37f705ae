using Dominoes.Engine.Instances;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Services;

/// <summary>
/// Alerts and questions put to the player. The plug-in shows them where it can; otherwise the game's own popup
/// does, and its buttons answer as the plug-in's alert buttons would. Each alert's actions are one-shot and an
/// alert replaces what an earlier one left pending (a plain alert leaves no Cancel action behind).
/// </summary>
public sealed class TovraAlert : SingleInstance<TovraAlert>
{
    public const string ObjectName = "TovraAlert";

    private Action? _positive;
    private Action? _negative;
    private TovraLibEventManager? _events;

    protected override bool SurvivesSceneLoads => true;

    /// <summary>The popup showing the current alert when the plug-in did not, or null.</summary>
    public UiQuestionPopup? Popup { get; private set; }

    public bool HasPendingPositive => _positive is not null;

    public bool HasPendingNegative => _negative is not null;

    public static TovraAlert GetInstance() => BridgeObjects.GetOrCreate<TovraAlert>(ObjectName);

    public void showAlert(string title, string message, string okCaption, Action? okAction)
    {
        _positive = okAction;
        _negative = null;
        if (TovraLibAndroidController.GetInstance().showNativeAlert(title, message, okCaption)) return;
        ShowPopup(title, message, okCaption, null);
    }

    public void showQuestionAlert(string title, string message, string okCaption, Action? okAction,
        string cancelCaption, Action? cancelAction)
    {
        _positive = okAction;
        _negative = cancelAction;
        if (TovraLibAndroidController.GetInstance().showNativeQuestionAlert(title, message, okCaption, cancelCaption)) return;
        ShowPopup(title, message, okCaption, cancelCaption);
    }

    protected override void Awake()
    {
        _events = TovraLibEventManager.GetInstance();
        _events.onClickAlertPositiveButton.Subscribe(OnPositive);
        _events.onClickAlertNegativeButton.Subscribe(OnNegative);
    }

    protected override void OnDestroy()
    {
        _events?.onClickAlertPositiveButton.Unsubscribe(OnPositive);
        _events?.onClickAlertNegativeButton.Unsubscribe(OnNegative);
    }

    private void ShowPopup(string title, string message, string okCaption, string? cancelCaption)
    {
        // The new alert has taken over the pending actions: the old popup's buttons must not answer for it.
        Popup?.Close();
        var events = _events!;
        Popup = UiQuestionPopup.Show(App, title, message,
            onOk: () => events.OnCallback(events.onClickAlertPositiveButton.CallbackName),
            onCancel: cancelCaption is null ? null : () => events.OnCallback(events.onClickAlertNegativeButton.CallbackName),
            okText: okCaption, cancelText: cancelCaption);
    }

    private void OnPositive() => RunPending(_positive);

    private void OnNegative() => RunPending(_negative);

    private void RunPending(Action? action)
    {
        if (action is null) return;
        // Cleared before running, so an action that puts a new alert keeps that alert's actions.
        _positive = _negative = null;
        Popup = null;
        action();
    }
}
