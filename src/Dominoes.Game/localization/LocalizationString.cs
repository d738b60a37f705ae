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

    public LocalizationString(StringIds id)
        : this(id.ToString())
    {
    }

    public string LocalizationId { get; set; } = "";

    /// <summary>The text in the language shown; before the tables exist, the identifier itself.</summary>
    // Pieces built without the tables (tests, tools) show the identifier.
    public override string ToString() => Localization.Instance?.Get(LocalizationId) ?? LocalizationId;

    public static implicit operator string(LocalizationString value) => value.ToString();
}
