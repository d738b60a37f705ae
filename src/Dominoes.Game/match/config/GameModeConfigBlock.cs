namespace Dominoes.Game.Match;

public sealed class GameModeConfigBlock : GameModeConfig
{
}
