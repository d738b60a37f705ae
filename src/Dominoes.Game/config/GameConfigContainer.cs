/*
 * Pairs one configuration with the language filter that GameConfigsList tests before returning it.
 */
namespace Dominoes.Game.Config;

public sealed class GameConfigContainer
{
    public GameConfigFilter Filter { get; set; } = new();

    public GameConfig Config { get; set; } = new();
}
