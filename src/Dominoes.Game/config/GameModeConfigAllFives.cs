/*
 * Adds no members; the separate type keeps other variants' settings out of
 * GameConfig.ModeAllFives.
 */
namespace Dominoes.Game.Config;

public sealed class GameModeConfigAllFives : GameModeConfig
{
}
