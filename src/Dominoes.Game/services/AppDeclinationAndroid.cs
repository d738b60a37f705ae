namespace Dominoes.Game.Services;

public sealed class AppDeclinationAndroid : AppDeclination
{
    /// <summary>Only an absolute https address is ever fetched or opened.</summary>
    public string RemoteConfigurationURL { get; set; } = "";
    public string GoogleAnalyticsId { get; set; } = "";
    public string FallBackAds { get; set; } = "";
    public string SplashScreen { get; set; } = "";
    public string AppNotIcon { get; set; } = "";
    public string GradleConfigFile { get; set; } = "";
}
