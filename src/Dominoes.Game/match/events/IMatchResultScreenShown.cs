namespace Dominoes.Game.Match;

[GameEvent]
public interface IMatchResultScreenShown
{
    void OnMatchResultScreenShown();
}
