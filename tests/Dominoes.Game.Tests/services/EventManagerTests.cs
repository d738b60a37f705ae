/*
 * Checks how a callback name sent by the plug-in turns into an event. OnCallback looks up the
 * event with that name and runs its subscribers before it returns, so the tests can assert
 * straight after the call without running a frame. Subscribing may happen on any thread, while a
 * failing subscriber is logged and kept from stopping the others. TovraNotifications builds on the
 * same events: it holds one pending action and runs it when the notification callback comes.
 */
using Dominoes.Engine.Logging;
using Dominoes.Game.Services;

namespace Dominoes.Game.Tests.Services;

/// <summary>The plug-in's callbacks by name, and the alert and notification actions they answer.</summary>
public sealed class EventManagerTests
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host's application exists before
    /// GetInstance is called below. xUnit makes a new object of this class for each case, which
    /// gives each its own host.
    /// </summary>
    private readonly BridgeHost _bridge = new();
    private readonly TovraLibEventManager _events = TovraLibEventManager.GetInstance();

    /// <summary>
    /// Names are matched whole and with their case. "oRC" is the start of "oRCR", for instance, yet
    /// each may raise only its own event.
    /// </summary>
    [Theory]
    [InlineData("oSFSB", "onShowFullScreenBanner")]
    [InlineData("oCFSB", "onCloseFullScreenBanner")]
    [InlineData("oRVR", "onRewardedVideoReady")]
    [InlineData("oRU", "onRewardUser")]
    [InlineData("oRC", "onRewardCancelled")]
    [InlineData("oDII", "onDesiredImpressionInterstitial")]
    [InlineData("oDIRv", "onDesiredImpressionRewardedVideo")]
    [InlineData("oII", "onImpressionInterstitial")]
    [InlineData("oIRv", "onImpressionRewardedVideo")]
    [InlineData("oIB", "onImpressionBanner")]
    [InlineData("oIMr", "onImpressionMrec")]
    [InlineData("oIN", "onImpressionNative")]
    [InlineData("oCI", "onClickInterstitial")]
    [InlineData("oCB", "onClickBanner")]
    [InlineData("oCMr", "onClickMrec")]
    [InlineData("oCRv", "onClickRewardedVideo")]
    [InlineData("oCN", "onClickNative")]
    [InlineData("oEGSp", "onEndGameScreenPresented")]
    [InlineData("oGDPRCg", "onGDPRConsentGiven")]
    [InlineData("oGDPRCr", "onGDPRConsentRemoved")]
    [InlineData("oRCR", "onRemoteConfigurationReady")]
    [InlineData("oCAPB", "onClickAlertPositiveButton")]
    [InlineData("oCANB", "onClickAlertNegativeButton")]
    [InlineData("oNA", "onNotificationAction")]
    public void ACallbackRaisesItsEventOnly(string callback, string eventName)
    {
        var raised = new List<string>();
        // Listening to all events, not just the expected one, lets a callback that raises a second
        // or a wrong event show up in the list.
        foreach (var e in _events.Events)
        {
            var named = e;
            named.Subscribe(() => raised.Add(named.EventName));
        }
        // The lookup by name ties the public property to its callback. A renamed property gives
        // null here and the test fails when its value is read.
        var property = typeof(TovraLibEventManager).GetProperty(eventName)!;

        Assert.True(_events.OnCallback(callback));

        Assert.Equal([eventName], raised);
        Assert.Equal(callback, ((TovraLibEvent)property.GetValue(_events)!).CallbackName);
    }

    [Fact]
    public void UnknownOrUnheardCallbacks_DoNothing()
    {
        // True means that the name is known, not that anyone was listening.
        Assert.True(_events.OnCallback("oCB")); // no subscribers
        Assert.False(_events.OnCallback("oXYZ"));
        Assert.True(_bridge.Host.Log.Contains(LogLevel.Warning, "oXYZ"));
    }

    [Fact]
    public void SubscribersRunInSubscriptionOrder_AFailingOneIsLogged_AndUnsubscribingWorks()
    {
        var ran = new List<string>();
        Action first = () => ran.Add("first"), third = () => ran.Add("third");
        _events.onClickBanner.Subscribe(first);
        _events.onClickBanner.Subscribe(() => throw new InvalidOperationException("subscriber broke"));
        _events.onClickBanner.Subscribe(third);

        // The first round runs first and third, with the exception between them. By the second
        // round first is unsubscribed, so only third is added again.
        _events.OnCallback("oCB");
        _events.onClickBanner.Unsubscribe(first);
        _events.OnCallback("oCB");

        Assert.Equal(["first", "third", "third"], ran);
        Assert.Contains(_bridge.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Exception?.Message == "subscriber broke");
    }

    [Fact]
    public void SubscribingFromManyThreadsAtOnce_LosesNoSubscriber()
    {
        int calls = 0;
        var workers = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                Action a = () => Interlocked.Increment(ref calls);
                // Each round adds two subscribers and removes one, a net gain of one, so 8 threads
                // with 500 rounds leave 4000. An update lost between threads, in either direction,
                // would change that count.
                _events.onClickNative.Subscribe(a);
                _events.onClickNative.Subscribe(() => Interlocked.Increment(ref calls));
                _events.onClickNative.Unsubscribe(a);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.Equal(8 * 500, _events.onClickNative.SubscriberCount);
        // Raised only after all workers have ended, so the calls counted are those of the
        // subscribers left over.
        _events.OnCallback("oCN");
        Assert.Equal(8 * 500, calls);
    }

    [Fact]
    public void Notifications_OnlyTheLastRegisteredActionRuns_AndOnlyOnce()
    {
        var ran = new List<string>();
        var notifications = TovraNotifications.GetInstance();
        notifications.registerEventAndTryToShow(() => ran.Add("first"));
        // Registering again replaces the waiting action, so "first" is dropped without running.
        notifications.registerEventAndTryToShow(() => ran.Add("second"));

        _events.OnCallback("oNA");
        // The action was cleared by the first callback, so this one finds nothing to run.
        _events.OnCallback("oNA");

        Assert.Equal(["second"], ran);
        Assert.False(notifications.HasPending);
    }
}
