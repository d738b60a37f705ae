/*
 * Adds no members; the separate type keeps other variants' settings out of GameConfig.ModeDraw.
 */
namespace Dominoes.Game.Config;

public sealed class GameModeConfigDraw : GameModeConfig
{
}
