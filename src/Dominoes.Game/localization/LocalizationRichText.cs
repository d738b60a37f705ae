namespace Dominoes.Game.Localization;

/// <summary>Puts its text into the rich-text label beside it; the text may hold bold, colour and size tags.</summary>
public sealed class LocalizationRichText : LocalizationComponent
{
    protected override void UpdateComponentText(string text)
    {
        if (TargetLabel is not { } label) return;
        label.RichText = true;
        label.Text = text;
    }
}
