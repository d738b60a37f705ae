namespace Dominoes.Game.Match;

public sealed class GameModeConfigAllFives : GameModeConfig
{
}
