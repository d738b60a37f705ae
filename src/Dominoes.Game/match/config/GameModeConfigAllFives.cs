/*
 * Adds no members to GameModeConfig; the separate type tells All Fives settings apart.
 */
namespace Dominoes.Game.Match.Config;

public sealed class GameModeConfigAllFives : GameModeConfig
{
}
