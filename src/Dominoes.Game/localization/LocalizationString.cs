namespace Dominoes.Game.Localization;

/// <summary>A reference to a text of the string tables by its identifier.</summary>
public sealed class LocalizationString
{
    public LocalizationString()
    {
    }

    public LocalizationString(string localizationId)
    {
        LocalizationId = localizationId;
    }

    public string LocalizationId { get; set; } = "";

    // Until the string tables arrive, a text shows its identifier.
    public override string ToString() => LocalizationId;

    public static implicit operator string(LocalizationString value) => value.ToString();
}
