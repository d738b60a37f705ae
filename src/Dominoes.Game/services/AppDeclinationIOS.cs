/*
 * Extends the shared configuration with plain settable values, several of them in an iPhone and
 * iPad pair, and each starts as an empty string or empty array, so a value nobody fills in reads
 * as empty and not as null. AppDeclinationManager creates one record, which GameNativeServices
 * hands to TovraLib.init.
 */
namespace Dominoes.Game.Services;

/// <summary>The other phone platform's record; the game ignores it. Its service keys are not kept here.</summary>
public sealed class AppDeclinationIOS : AppDeclination
{
    public string AppleId { get; set; } = "";
    public string IPhoneGoogleAnalytics { get; set; } = "";
    public string IPadGoogleAnalytics { get; set; } = "";
    public string IPhoneRemoteConfigurationURL { get; set; } = "";
    public string IPadRemoteConfigurationURL { get; set; } = "";
    public string IPhoneFallBackAds { get; set; } = "";
    public string IPadFallBackAds { get; set; } = "";
    public string IPhoneMediumRectAdUnit { get; set; } = "";
    public string IPadMediumRectAdUnit { get; set; } = "";
    public string AppLovinId { get; set; } = "";
    public string MediarithmicsDatamartId { get; set; } = "";
    public string MediarithmicsAppId { get; set; } = "";
    public string LaunchImageContentsFile { get; set; } = "";
    public string[] LaunchImageSplashes { get; set; } = [];
}
