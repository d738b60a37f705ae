/*
 * Names the screens to load; an undefined saved LastScene is repaired to GDPR.
 */
namespace Dominoes.Game.Persistence.State;

public enum SceneType
{
    GDPR = 0,
    Loader = 1,
    Menu = 2,
    Game = 3,
}
