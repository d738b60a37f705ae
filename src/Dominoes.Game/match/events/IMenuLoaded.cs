namespace Dominoes.Game.Match;

[GameEvent]
public interface IMenuLoaded
{
    void OnMenuLoaded();
}
