namespace Dominoes.Game.Match;

[GameEvent]
public interface IGameResultScreenShown
{
    void OnGameResultScreenShown();
}
