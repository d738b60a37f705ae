/*
 * Keeps at most one action and runs it when the event manager raises onNotificationAction. Awake
 * subscribes to that event and OnDestroy unsubscribes; registering only stores the action.
 */
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>Local notifications: one pending action, run once when the player answers a notification.</summary>
public sealed class TovraNotifications : SingleInstance<TovraNotifications>
{
    public const string ObjectName = "TovraNotifications";

    private Action? _pending;
    private TovraLibEventManager? _events;

    protected override bool SurvivesSceneLoads => true;

    public bool HasPending => _pending is not null;

    public static TovraNotifications GetInstance() => BridgeObjects.GetOrCreate<TovraNotifications>(ObjectName);

    public void update()
    {
    }

    public bool willShowOnNextEvent() => false;

    /// <summary>
    /// A later registration replaces an action that has not run yet.
    /// </summary>
    public void registerEventAndTryToShow(Action action) => _pending = action;

    protected override void Awake()
    {
        _events = TovraLibEventManager.GetInstance();
        _events.onNotificationAction.Subscribe(OnNotificationAction);
    }

    protected override void OnDestroy() => _events?.onNotificationAction.Unsubscribe(OnNotificationAction);

    private void OnNotificationAction()
    {
        // The field is emptied before the call, so an action that registers a new one does not
        // have it wiped afterwards.
        var action = _pending;
        _pending = null;
        action?.Invoke();
    }
}
