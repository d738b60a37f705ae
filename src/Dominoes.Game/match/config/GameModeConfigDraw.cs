namespace Dominoes.Game.Match;

public sealed class GameModeConfigDraw : GameModeConfig
{
}
