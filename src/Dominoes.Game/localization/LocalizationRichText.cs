namespace Dominoes.Game.Localization;

/// <summary>Puts its text into the rich-text label beside it; the text may hold bold, colour and size tags.</summary>
public sealed class LocalizationRichText : LocalizationComponent
{
    protected override void UpdateComponentText(string text) => SetLabelText(text, richText: true);
}
