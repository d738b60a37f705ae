/*
 * Names the operations that TovraLibAndroidController asks for through INativePlugin.TryCall and
 * that DesktopNativePlugin switches on. The text must match the plug-in's exactly: an unknown code
 * counts as unanswered, and the caller gets its fallback, such as -1 for a screen size.
 */
namespace Dominoes.Game.Services;

/// <summary>The method codes of the plug-in's entry class.</summary>
public static class NativeMethodCodes
{
    public const string GetBannerHeightInPixels = "gBHIP";
    public const string ShowNativeAlert = "sA";
    public const string ShowNativeQuestionAlert = "sQA";
    public const string InitRating = "iR";
    public const string InitLocalNotifications = "iN";
    public const string RegisterRatingEventAndTryToShow = "rRE";
    public const string GetISO2CountryCode = "gCC";
    public const string IsTablet = "iT";
    public const string IsNetworkAvailable = "iNA";
    public const string GetScreenWidthInDP = "gSWIDP";
    public const string GetScreenHeightInDP = "gSHIDP";
    /// <summary>
    /// Unanswered, either conversion returns its input, so 48 in gives 48 out.
    /// </summary>
    public const string ConvertDPToPixels = "gCDPTP";
    public const string ConvertPixelsToDP = "gCPTDP";
    public const string GDPRIsEuropeanUser = "iGEu";
    public const string GDPRIsConsentGiven = "iGCg";
    public const string GDPRMustShowConsentPopup = "mGMSCp";
    public const string GDPRGiveConsent = "gGGc";
    public const string GDPRRemoveConsent = "gGRc";
}
