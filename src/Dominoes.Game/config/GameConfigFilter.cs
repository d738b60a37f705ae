namespace Dominoes.Game.Config;

public sealed class GameConfigFilter
{
    /// <summary>Language identifiers (two-letter ISO codes, e.g. "de") this configuration serves.</summary>
    public string[] Language { get; set; } = [];
}
