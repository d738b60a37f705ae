/*
 * Pairs a configuration with its language filter; both start as new objects, not null.
 */
namespace Dominoes.Game.Match.Config;

public sealed class GameConfigContainer
{
    public GameConfigFilter Filter { get; set; } = new();

    public GameConfig Config { get; set; } = new();
}
