namespace Dominoes.Game.Services;

/// <summary>The desktop game's configuration records; the contact address comes from the build.</summary>
public static class DesktopDeclinations
{
    public static AppDeclinationManager Create() => new()
    {
        CompanyName = "Brimmon",
        Android = new AppDeclinationAndroid
        {
            AppName = "Dominoes",
            CompanyName = "Brimmon",
            ContactUsEmail = Ui.GameContact.IsSet ? Ui.GameContact.Address : "",
            ContactUsSubject = "Dominoes {0}",
        },
    };
}
