namespace Dominoes.Game.Ui.Navigation;

/// <summary>The engine scene names of the game's screens.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Consent = "GDPR";
    public const string Consented = "AppodealDemo";
    public const string Loader = "Loader";
    public const string Menu = "Menu";
    public const string Game = "Game";
}
