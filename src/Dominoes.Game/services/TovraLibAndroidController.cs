using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>
/// The outgoing calls to the native plug-in, one per method code. The handle to the plug-in is made on first use
/// and kept; without one, or when the plug-in does not answer a code or fails, each call gives its fallback.
/// The handle comes from <see cref="HandleFactory"/>, set in code by the host: never loaded by a class name.
/// </summary>
public sealed class TovraLibAndroidController : SingleInstance<TovraLibAndroidController>
{
    public const string ObjectName = "TovraLibAndroidController";

    private INativePlugin? _handle;
    private bool _handleTried;

    /// <summary>Makes the handle; returns null where no plug-in exists. By default the desktop's device queries.</summary>
    public Func<Application, INativePlugin?> HandleFactory { get; set; } = app => new DesktopNativePlugin(app);

    protected override bool SurvivesSceneLoads => true;

    public static TovraLibAndroidController GetInstance() => BridgeObjects.GetOrCreate<TovraLibAndroidController>(ObjectName);

    public float getBannerHeightInPixels() => CallFloat(NativeMethodCodes.GetBannerHeightInPixels, 0f);

    /// <summary>True when the plug-in showed the alert; false when the caller must show its own.</summary>
    public bool showNativeAlert(string title, string message, string okCaption) =>
        CallVoid(NativeMethodCodes.ShowNativeAlert, title, message, okCaption);

    public bool showNativeQuestionAlert(string title, string message, string okCaption, string cancelCaption) =>
        CallVoid(NativeMethodCodes.ShowNativeQuestionAlert, title, message, okCaption, cancelCaption);

    public bool initRating(string contactEmail) => CallVoid(NativeMethodCodes.InitRating, contactEmail);

    public bool initLocalNotifications(string title, IReadOnlyList<string>? messages) =>
        CallVoid(NativeMethodCodes.InitLocalNotifications, title, NotificationMessages.Join(messages));

    public bool registerRatingEventAndTryToShow() => CallVoid(NativeMethodCodes.RegisterRatingEventAndTryToShow);

    /// <summary>The two-letter country code, or null when not known.</summary>
    public string? getISO2CountryCode() =>
        Call(NativeMethodCodes.GetISO2CountryCode, [], out var result) && result is string { Length: > 0 } code ? code : null;

    public bool isTablet() => CallBool(NativeMethodCodes.IsTablet, false);

    public bool isNetworkAvailable() => CallBool(NativeMethodCodes.IsNetworkAvailable, false);

    public float getScreenWidthInDP() => CallFloat(NativeMethodCodes.GetScreenWidthInDP, -1f);

    public float getScreenHeightInDP() => CallFloat(NativeMethodCodes.GetScreenHeightInDP, -1f);

    public float convertDPToPixels(float dp) => CallFloat(NativeMethodCodes.ConvertDPToPixels, dp, dp);

    public float convertPixelsToDP(float pixels) => CallFloat(NativeMethodCodes.ConvertPixelsToDP, pixels, pixels);

    public bool GDPRIsEuropeanUser() => CallBool(NativeMethodCodes.GDPRIsEuropeanUser, false);

    public bool GDPRIsConsentGiven() => CallBool(NativeMethodCodes.GDPRIsConsentGiven, false);

    public bool GDPRMustShowConsentPopup() => CallBool(NativeMethodCodes.GDPRMustShowConsentPopup, false);

    public bool GDPRGiveConsent() => CallVoid(NativeMethodCodes.GDPRGiveConsent);

    public bool GDPRRemoveConsent() => CallVoid(NativeMethodCodes.GDPRRemoveConsent);

    private INativePlugin? Handle()
    {
        if (_handleTried) return _handle;
        _handleTried = true;
        try
        {
            _handle = HandleFactory(App);
        }
        catch (Exception e)
        {
            Log.Error(BridgeObjects.LogChannel, "The native plug-in could not be reached; its calls give their fallbacks.", e);
        }
        if (_handle is null) Log.Info(BridgeObjects.LogChannel, "No native plug-in: its calls give their fallbacks.");
        return _handle;
    }

    private bool Call(string code, object?[] arguments, out object? result)
    {
        result = null;
        if (Handle() is not { } handle) return false;
        try
        {
            return handle.TryCall(code, arguments, out result);
        }
        catch (Exception e)
        {
            Log.Error(BridgeObjects.LogChannel, $"Native call {code} failed; its fallback is used.", e);
            result = null;
            return false;
        }
    }

    private bool CallVoid(string code, params object?[] arguments) => Call(code, arguments, out _);

    private bool CallBool(string code, bool fallback) =>
        Call(code, [], out var result) && result is bool value ? value : fallback;

    private float CallFloat(string code, float fallback, params object?[] arguments)
    {
        if (!Call(code, arguments, out var result)) return fallback;
        switch (result)
        {
            case float f when float.IsFinite(f): return f;
            case double d when double.IsFinite(d): return (float)d;
            case int i: return i;
            case string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed):
                return parsed;
            default:
                Log.Warning(BridgeObjects.LogChannel, $"Native call {code} answered {result ?? "nothing"}; its fallback is used.");
                return fallback;
        }
    }
}
