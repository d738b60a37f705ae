/*
 * Picks a configuration by language: the first container whose filter lists the code wins, and the
 * fallback answers when none does.
 */
namespace Dominoes.Game.Config;

/// <summary>Per-language configurations with one that serves every other language.</summary>
public sealed class GameConfigsList
{
    public GameConfigContainer[] Configs { get; set; } = [];

    public GameConfig FallbackConfig { get; set; } = new();

    public GameConfig GetGameConfig(string language)
    {
        foreach (var container in Configs)
        {
            // The comparison is exact, so "DE" misses a filter that lists "de".
            if (Array.IndexOf(container.Filter.Language, language) >= 0)
                return container.Config;
        }
        return FallbackConfig;
    }
}
