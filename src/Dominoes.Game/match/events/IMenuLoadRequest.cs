/*
 * Signals a request to load the menu; IMenuLoaded reports the loading itself.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IMenuLoadRequest
{
    void OnMenuLoadRequest();
}
