namespace Dominoes.Game.Match;

[GameEvent]
public interface IMenuLoadRequest
{
    void OnMenuLoadRequest();
}
