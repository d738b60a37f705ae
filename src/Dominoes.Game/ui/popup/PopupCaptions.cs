namespace Dominoes.Game.Ui.Popup;

/// <summary>The popup's default button texts.</summary>
internal static class PopupCaptions
{
    public static string Ok => "OK";

    public static string Cancel => "Cancel";
}
