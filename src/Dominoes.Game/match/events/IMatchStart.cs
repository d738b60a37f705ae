namespace Dominoes.Game.Match;

[GameEvent]
public interface IMatchStart
{
    void OnMatchStart();
}
