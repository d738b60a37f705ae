namespace Dominoes.Game.Services;

/// <summary>
/// The per-platform configuration of the application. The game reads only the contact and notification fields;
/// the rest configure a native build. Secrets and keys never live here: a build that needs one reads it from its
/// own secret store when it is made.
/// </summary>
public class AppDeclination
{
    public string AppName { get; set; } = "";
    public string CompanyName { get; set; } = "";
    public string ContactUsEmail { get; set; } = "";

    /// <summary>"{0}" receives the application version.</summary>
    public string ContactUsSubject { get; set; } = "";

    public string BundleId { get; set; } = "";
    public string NotificationTitle { get; set; } = "";
    public string[] NotificationMessages { get; set; } = [];
    public string AppsFlyerTracker { get; set; } = "";
    public string FacebookAppId { get; set; } = "";
    public string FacebookDispayName { get; set; } = "";
    public string AppodealAppId { get; set; } = "";
    public string FireBaseConfigFile { get; set; } = "";
    public bool IsRewardedVideoEnabled { get; set; }
    public string[] Scenes { get; set; } = [];
    public string DefaultIcon { get; set; } = "";
    public string[] Icons { get; set; } = [];
}
