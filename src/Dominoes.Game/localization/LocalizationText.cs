namespace Dominoes.Game.Localization;

/// <summary>Puts its text into the plain label beside it (markup in the text is shown as written).</summary>
public sealed class LocalizationText : LocalizationComponent
{
    protected override void UpdateComponentText(string text) => SetLabelText(text, richText: false);
}
