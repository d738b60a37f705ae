/*
 * Signals that the menu has loaded, as distinct from having been requested.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IMenuLoaded
{
    void OnMenuLoaded();
}
