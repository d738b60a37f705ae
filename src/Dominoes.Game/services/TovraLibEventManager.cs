/*
 * Maps the short callback codes sent by the plug-in to event objects that game code subscribes to.
 * The constructor fills one lookup table through Add, which also hands each event back for its
 * property, so table and property share the same object. At run time OnCallback finds the event by
 * code and raises it. Subscribers reach the events through GetInstance, as TovraNotifications does
 * for onNotificationAction.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>
/// Receives the plug-in's callback messages by name and raises the matching event. The object is made on first use
/// (so subscribing works before any screen made it) and survives scene loads.
/// </summary>
public sealed class TovraLibEventManager : SingleInstance<TovraLibEventManager>
{
    public const string ObjectName = "TovraLibEventManager";

    /// <summary>
    /// Keyed by the plug-in's code, not by the event's name. The comparison is ordinal, so case
    /// counts: "oCMr" is found, "ocmr" is not. Only the constructor adds entries, so the known
    /// codes are fixed from then on.
    /// </summary>
    private readonly Dictionary<string, TovraLibEvent> _byCallback = new(StringComparer.Ordinal);

    /// <summary>
    /// Each event property is get-only and set here, so a subscriber can use them as soon as the
    /// object exists, before Awake has run.
    /// </summary>
    public TovraLibEventManager()
    {
        // The first argument must match the text that OnCallback receives; the second comes from
        // nameof and names the event in error logs. Renaming a property therefore changes the log
        // text but not which callback it answers.
        onShowFullScreenBanner = Add("oSFSB", nameof(onShowFullScreenBanner));
        onCloseFullScreenBanner = Add("oCFSB", nameof(onCloseFullScreenBanner));
        onRewardedVideoReady = Add("oRVR", nameof(onRewardedVideoReady));
        onRewardUser = Add("oRU", nameof(onRewardUser));
        onRewardCancelled = Add("oRC", nameof(onRewardCancelled));
        onDesiredImpressionInterstitial = Add("oDII", nameof(onDesiredImpressionInterstitial));
        onDesiredImpressionRewardedVideo = Add("oDIRv", nameof(onDesiredImpressionRewardedVideo));
        onImpressionInterstitial = Add("oII", nameof(onImpressionInterstitial));
        onImpressionRewardedVideo = Add("oIRv", nameof(onImpressionRewardedVideo));
        onImpressionBanner = Add("oIB", nameof(onImpressionBanner));
        onImpressionMrec = Add("oIMr", nameof(onImpressionMrec));
        onImpressionNative = Add("oIN", nameof(onImpressionNative));
        onClickInterstitial = Add("oCI", nameof(onClickInterstitial));
        onClickBanner = Add("oCB", nameof(onClickBanner));
        onClickMrec = Add("oCMr", nameof(onClickMrec));
        onClickRewardedVideo = Add("oCRv", nameof(onClickRewardedVideo));
        onClickNative = Add("oCN", nameof(onClickNative));
        onEndGameScreenPresented = Add("oEGSp", nameof(onEndGameScreenPresented));
        onGDPRConsentGiven = Add("oGDPRCg", nameof(onGDPRConsentGiven));
        onGDPRConsentRemoved = Add("oGDPRCr", nameof(onGDPRConsentRemoved));
        onRemoteConfigurationReady = Add("oRCR", nameof(onRemoteConfigurationReady));
        onClickAlertPositiveButton = Add("oCAPB", nameof(onClickAlertPositiveButton));
        onClickAlertNegativeButton = Add("oCANB", nameof(onClickAlertNegativeButton));
        onNotificationAction = Add("oNA", nameof(onNotificationAction));
    }

    public TovraLibEvent onShowFullScreenBanner { get; }
    public TovraLibEvent onCloseFullScreenBanner { get; }
    public TovraLibEvent onRewardedVideoReady { get; }
    public TovraLibEvent onRewardUser { get; }
    public TovraLibEvent onRewardCancelled { get; }
    public TovraLibEvent onDesiredImpressionInterstitial { get; }
    public TovraLibEvent onDesiredImpressionRewardedVideo { get; }
    public TovraLibEvent onImpressionInterstitial { get; }
    public TovraLibEvent onImpressionRewardedVideo { get; }
    public TovraLibEvent onImpressionBanner { get; }
    public TovraLibEvent onImpressionMrec { get; }
    public TovraLibEvent onImpressionNative { get; }
    public TovraLibEvent onClickInterstitial { get; }
    public TovraLibEvent onClickBanner { get; }
    public TovraLibEvent onClickMrec { get; }
    public TovraLibEvent onClickRewardedVideo { get; }
    public TovraLibEvent onClickNative { get; }
    public TovraLibEvent onEndGameScreenPresented { get; }
    public TovraLibEvent onGDPRConsentGiven { get; }
    public TovraLibEvent onGDPRConsentRemoved { get; }
    public TovraLibEvent onRemoteConfigurationReady { get; }
    public TovraLibEvent onClickAlertPositiveButton { get; }
    public TovraLibEvent onClickAlertNegativeButton { get; }
    public TovraLibEvent onNotificationAction { get; }

    /// <summary>
    /// A live view of the table's values, holding the same objects as the properties, not copies.
    /// </summary>
    public IReadOnlyCollection<TovraLibEvent> Events => _byCallback.Values;

    /// <summary>
    /// Subscriptions live in this instance's event objects. A replacement made after a scene load
    /// would start with new events that nobody had subscribed to.
    /// </summary>
    protected override bool SurvivesSceneLoads => true;

    /// <summary>The manager of the running application, made (on its own persistent object) when there is none.</summary>
    public static TovraLibEventManager GetInstance() => BridgeObjects.GetOrCreate<TovraLibEventManager>(ObjectName);

    /// <summary>
    /// Gives the node the same name that GetInstance passes, even when the component was put on a
    /// node named otherwise.
    /// </summary>
    protected override void Awake() => Node.Name = ObjectName;

    /// <summary>A callback message from the plug-in, by name; false (and a warning) for a name the bridge does not know.</summary>
    public bool OnCallback(string callbackName)
    {
        // An unknown code ends in a warning, but a null one makes the dictionary throw before
        // that.
        if (!_byCallback.TryGetValue(callbackName, out var e))
        {
            Log.Warning(BridgeObjects.LogChannel, "Unknown native callback: " + callbackName);
            return false;
        }
        // The handler given to Raise logs a subscriber's error under the event's name. True means
        // the code was known, not that its subscribers succeeded: "oRU" returns true even when a
        // handler of onRewardUser is logged as failed.
        e.Raise(error => Log.Error(BridgeObjects.LogChannel, $"A subscriber of {e.EventName} failed.", error));
        return true;
    }

    private TovraLibEvent Add(string callback, string name)
    {
        var e = new TovraLibEvent(callback, name);
        // Dictionary.Add throws on a duplicate key, so reusing a code fails at construction
        // instead of silently replacing the earlier event.
        _byCallback.Add(callback, e);
        return e;
    }
}
