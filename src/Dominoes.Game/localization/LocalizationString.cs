namespace Dominoes.Game.Localization;

/// <summary>A reference to a text by its identifier; shows the identifier until a text table answers for it.</summary>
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

    /// <summary>Set by the localization service while it lives, so that texts resolve through its tables.</summary>
    public static Func<string, string>? Resolver { get; set; }

    public override string ToString() => Resolver is { } resolve ? resolve(LocalizationId) : LocalizationId;

    public static implicit operator string(LocalizationString value) => value.ToString();
}
