/*
 * Adds no members; the separate type keeps other variants' settings out of GameConfig.ModeBlock.
 */
namespace Dominoes.Game.Config;

public sealed class GameModeConfigBlock : GameModeConfig
{
}
