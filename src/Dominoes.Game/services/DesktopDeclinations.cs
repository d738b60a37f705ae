namespace Dominoes.Game.Services;

/// <summary>The desktop game's configuration records. Designer values: the contact address is the one to replace
/// with the studio's real one before a release.</summary>
public static class DesktopDeclinations
{
    public const string ContactAddress = "dominoes@example.org";

    public static AppDeclinationManager Create() => new()
    {
        CompanyName = "Brimmon",
        Android = new AppDeclinationAndroid
        {
            AppName = "Dominoes",
            CompanyName = "Brimmon",
            ContactUsEmail = ContactAddress,
            ContactUsSubject = "Dominoes {0}",
        },
    };
}
