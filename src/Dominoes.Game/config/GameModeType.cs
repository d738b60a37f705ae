/*
 * Selects which variant slot GameConfig.GetGameMode reads; an undefined value makes it throw.
 */
namespace Dominoes.Game.Config;

public enum GameModeType
{
    AllFives = 0,
    Block = 1,
    Draw = 2,
}
