using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Popup;

/// <summary>The popup's default button texts, in the game's language.</summary>
internal static class PopupCaptions
{
    public static string Ok => Texts.Get(StringIds.Ok);

    public static string Cancel => Texts.Get(StringIds.Cancel);
}
