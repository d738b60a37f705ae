/*
 * Runs once per instance: init subscribes a log line to the remote configuration event, then
 * passes the contact address and notification texts to the plug-in through
 * TovraLibAndroidController. GameNativeServices calls it from Start and catches what it throws.
 */
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>The bridge's one-time start: the event manager, the rating prompt and the local notifications.</summary>
public sealed class TovraLib : SingleInstance<TovraLib>
{
    public const string ObjectName = "TovraLib";
    public const string RemoteConfigurationReadyMessage = "Remote configuration is ready.";

    public bool IsInitialised { get; private set; }

    protected override bool SurvivesSceneLoads => true;

    public static TovraLib GetInstance() => BridgeObjects.GetOrCreate<TovraLib>(ObjectName);

    public void init(AppDeclinationAndroid android, AppDeclinationIOS? ios)
    {
        // A repeated call must stop here, or the log line would be subscribed twice and the
        // plug-in set up again.
        if (IsInitialised) return;
        var events = TovraLibEventManager.GetInstance();
        events.onRemoteConfigurationReady.Subscribe(OnRemoteConfigurationReady);
        var controller = TovraLibAndroidController.GetInstance();
        controller.initRating(android.ContactUsEmail);
        controller.initLocalNotifications(android.NotificationTitle, android.NotificationMessages);
        // Reached even when the plug-in answers neither call, since their false results are
        // ignored.
        IsInitialised = true;
    }

    // At shutdown the event manager may already be gone.
    protected override void OnDestroy() => TovraLibEventManager.Instance?.onRemoteConfigurationReady.Unsubscribe(OnRemoteConfigurationReady);

    private void OnRemoteConfigurationReady() => Log.Info(BridgeObjects.LogChannel, RemoteConfigurationReadyMessage);
}
