/*
 * Adds no members to GameModeConfig; the separate type tells Draw settings apart.
 */
namespace Dominoes.Game.Match.Config;

public sealed class GameModeConfigDraw : GameModeConfig
{
}
