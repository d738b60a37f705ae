namespace Dominoes.Game.Match;

[GameEvent]
public interface IMatchLoad
{
    void OnMatchLoad();
}
