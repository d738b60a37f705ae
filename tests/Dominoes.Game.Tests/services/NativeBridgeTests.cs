/*
 * Checks the calls from the game to the native plug-in. Each method of TovraLibAndroidController
 * sends a short code and its arguments through INativePlugin.TryCall and converts the answer, or
 * gives a fallback when there is no plug-in, no answer, an exception or an unusable value. The
 * handle is made by HandleFactory on the first call and then kept, so each test builds its
 * BridgeHost with the plug-in before calling anything. RecordingPlugin holds the answers and notes
 * what was sent. TovraLib, TovraUtils and the rating and notification classes reach the same
 * controller through their static entry points.
 */
using Dominoes.Engine.Logging;
using Dominoes.Game.Services;

namespace Dominoes.Game.Tests.Services;

/// <summary>The outgoing calls: what each sends, what it gives back, and what it gives without a plug-in.</summary>
public sealed class NativeBridgeTests
{
    /// <summary>
    /// Each row holds the code sent, the call and the value expected when no answer comes. The two
    /// conversions give back their argument, as 37.5 and -12 show, and the screen sizes give -1,
    /// which no real screen has.
    /// </summary>
    public static TheoryData<string, Func<TovraLibAndroidController, object?>, object?> Fallbacks => new()
    {
        { "gBHIP", c => c.getBannerHeightInPixels(), 0f },
        { "sA", c => c.showNativeAlert("t", "m", "ok"), false },
        { "sQA", c => c.showNativeQuestionAlert("t", "m", "ok", "cancel"), false },
        { "iR", c => c.initRating("a@b.org"), false },
        { "iN", c => c.initLocalNotifications("t", ["m"]), false },
        { "rRE", c => c.registerRatingEventAndTryToShow(), false },
        { "gCC", c => c.getISO2CountryCode(), null },
        { "iT", c => c.isTablet(), false },
        { "iNA", c => c.isNetworkAvailable(), false },
        { "gSWIDP", c => c.getScreenWidthInDP(), -1f },
        { "gSHIDP", c => c.getScreenHeightInDP(), -1f },
        { "gCDPTP", c => c.convertDPToPixels(37.5f), 37.5f },
        { "gCPTDP", c => c.convertPixelsToDP(-12f), -12f },
        { "iGEu", c => c.GDPRIsEuropeanUser(), false },
        { "iGCg", c => c.GDPRIsConsentGiven(), false },
        { "mGMSCp", c => c.GDPRMustShowConsentPopup(), false },
        { "gGGc", c => c.GDPRGiveConsent(), false },
        { "gGRc", c => c.GDPRRemoveConsent(), false },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void WithoutAPlugin_OrWhenItFailsOrDoesNotAnswer_EachCallGivesItsFallback(string code,
        Func<TovraLibAndroidController, object?> call, object? fallback)
    {
        Assert.Equal(fallback, call(new BridgeHost(plugin: null).Controller));

        // With an empty answer table TryCall returns false, which means not answered. The code
        // must still have been sent, and just once.
        var silent = new RecordingPlugin();
        Assert.Equal(fallback, call(new BridgeHost(silent).Controller));
        Assert.Equal([code], silent.Codes);

        // The exception must not reach the caller: it is logged as an error that names the code
        // and carries the original exception.
        var failing = new RecordingPlugin { Failure = new InvalidOperationException("native crash") };
        var bridge = new BridgeHost(failing);
        Assert.Equal(fallback, call(bridge.Controller));
        Assert.Contains(bridge.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(code) && e.Exception?.Message == "native crash");
    }

    [Fact]
    public void AnswersComeBackAndArgumentsGoOutInOrder()
    {
        // Numbers may come as double, float, int or text and all end up as float, so "12.5" gives
        // 12.5. The null entries matter: a code that is present with null counts as answered, so
        // the alert calls return true, while a missing code would make them false.
        var plugin = new RecordingPlugin
        {
            Answers =
            {
                ["gBHIP"] = 90.0, ["gCC"] = "AT", ["iT"] = true, ["iNA"] = true, ["gSWIDP"] = 411f,
                ["gSHIDP"] = 2, ["gCDPTP"] = 30f, ["gCPTDP"] = "12.5", ["sA"] = null, ["sQA"] = null,
            },
        };
        var c = new BridgeHost(plugin).Controller;

        Assert.Equal(90f, c.getBannerHeightInPixels());
        Assert.Equal("AT", c.getISO2CountryCode());
        Assert.True(c.isTablet());
        Assert.True(c.isNetworkAvailable());
        Assert.Equal(411f, c.getScreenWidthInDP());
        Assert.Equal(2f, c.getScreenHeightInDP());
        // The answer 30 differs from the argument 10, so the fallback cannot pass for the
        // plug-in's answer here.
        Assert.Equal(30f, c.convertDPToPixels(10f));
        Assert.Equal(12.5f, c.convertPixelsToDP(25f));
        Assert.True(c.showNativeAlert("Title", "Message", "OK"));
        Assert.True(c.showNativeQuestionAlert("Title", "Message", "Yes", "No"));

        Assert.Equal([10f], plugin.Calls.Single(x => x.Code == "gCDPTP").Arguments);
        Assert.Equal(["Title", "Message", "OK"], plugin.Calls.Single(x => x.Code == "sA").Arguments);
        Assert.Equal(["Title", "Message", "Yes", "No"], plugin.Calls.Single(x => x.Code == "sQA").Arguments);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AnAnswerOfTheWrongKind_GivesTheFallback(float fallbackArgument)
    {
        // "wide" is no number and infinity is not finite, so both answers are thrown away as if
        // none had come.
        var plugin = new RecordingPlugin { Answers = { ["gCDPTP"] = "wide", ["gSWIDP"] = double.PositiveInfinity } };
        var bridge = new BridgeHost(plugin);
        Assert.Equal(-1f, bridge.Controller.getScreenWidthInDP());
        // The conversion's fallback is the argument itself, even NaN; xUnit's equality takes NaN
        // as equal to NaN, so the second row can pass.
        Assert.Equal(fallbackArgument, bridge.Controller.convertDPToPixels(fallbackArgument));
        Assert.True(bridge.Host.Log.Contains(LogLevel.Warning, "gCDPTP"));
    }

    [Fact]
    public void TheHandleIsMadeOnce_EvenWhenThereIsNone()
    {
        var bridge = new BridgeHost();
        int made = 0;
        // A null handle is remembered like a real one. The second call neither asks the factory
        // again nor repeats the log message.
        bridge.Controller.HandleFactory = _ => { made++; return null; };
        bridge.Controller.isTablet();
        bridge.Controller.getScreenWidthInDP();
        Assert.Equal(1, made);
        Assert.Equal(1, bridge.Host.Log.Entries.Count(e => e.Message.Contains("No native plug-in")));
    }

    /// <summary>
    /// Messages are joined with #, and a # or backslash inside a message gets a backslash before
    /// it. In the last row "#", "" and "end#" become \#, nothing and end\#, which two separators
    /// join into \###end\#. An empty list becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData(new[] { "One", "Two", "Three" }, "One#Two#Three")]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "Only" }, "Only")]
    [InlineData(new[] { "Hand #3 is waiting", "50% off\\today" }, "Hand \\#3 is waiting#50% off\\\\today")]
    [InlineData(new[] { "#", "", "end#" }, "\\###end\\#")]
    public void NotificationMessages_TravelAsOneString_AndArriveWhole(string[] messages, string joined)
    {
        var plugin = new RecordingPlugin { Answers = { ["iN"] = null } };
        var bridge = new BridgeHost(plugin);
        bridge.Controller.initLocalNotifications("Dominoes", messages);

        Assert.Equal(["Dominoes", joined], plugin.Calls.Single().Arguments);
        // Split has to undo the joining exactly, including the empty message between two
        // separators.
        Assert.Equal(messages, NotificationMessages.Split(joined));
    }

    [Fact]
    public void Init_StartsRatingAndNotificationsOnce_WithTheFirstPlatformsRecord()
    {
        // This plug-in answers nothing, so both start calls give false, and initialisation is
        // still expected to finish.
        var plugin = new RecordingPlugin();
        var bridge = new BridgeHost(plugin);
        var android = new AppDeclinationAndroid { ContactUsEmail = "help@example.org", NotificationTitle = "Dominoes", NotificationMessages = ["Come back", "A game waits"] };
        var other = new AppDeclinationIOS { ContactUsEmail = "other@example.org" };

        TovraLib.GetInstance().init(android, other);
        // The second call must send nothing more, which is why only two codes are recorded below.
        TovraLib.GetInstance().init(android, other);

        Assert.Equal(["iR", "iN"], plugin.Codes);
        // The address is the one from the first record; the other record's address is not sent.
        Assert.Equal(["help@example.org"], plugin.Calls[0].Arguments);
        Assert.Equal(["Dominoes", "Come back#A game waits"], plugin.Calls[1].Arguments);
        Assert.True(TovraLib.GetInstance().IsInitialised);

        var events = TovraLibEventManager.GetInstance();
        // Initialising also subscribes to the remote configuration event, and the log line proves
        // that the subscription works.
        events.OnCallback("oRCR");
        Assert.True(bridge.Host.Log.Contains(LogLevel.Info, TovraLib.RemoteConfigurationReadyMessage));
    }

    [Fact]
    public void AnsweredWithoutThePlugin()
    {
        var plugin = new RecordingPlugin { Answers = { ["iT"] = true } };
        // The host is built only for its effect: it gives the controller this plug-in, which the
        // static helpers below then use.
        _ = new BridgeHost(plugin);
        // There is no code of its own for a phone: the answer is the opposite of isTablet, so "iT"
        // being true gives false.
        Assert.False(TovraUtils.isPhone());
        Assert.False(TovraRating.GetInstance().willShowOnNextEvent());
        Assert.False(TovraNotifications.GetInstance().willShowOnNextEvent());
        Assert.False(TovraUtils.isIOS());
        Assert.True(TovraUtils.isAndroid());
        Assert.False(TovraUtils.isiPhone4());
        // Preferences are answered without the plug-in too, and an unknown key gives false, -1 or
        // null according to the type asked for.
        Assert.False(TovraUtils.hasPreferenceSavedDataForKey("k"));
        Assert.Equal(-1, TovraUtils.getPreferenceInt("k"));
        Assert.False(TovraUtils.getPreferenceBool("k"));
        Assert.Null(TovraUtils.getPreferenceString("k"));
        // The single recorded code comes from isPhone and shows that none of the other calls
        // reached the plug-in.
        Assert.Equal(["iT"], plugin.Codes);
    }
}
