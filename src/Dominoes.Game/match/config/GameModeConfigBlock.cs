/*
 * Adds no members to GameModeConfig; the separate type tells Block settings apart.
 */
namespace Dominoes.Game.Match.Config;

public sealed class GameModeConfigBlock : GameModeConfig
{
}
