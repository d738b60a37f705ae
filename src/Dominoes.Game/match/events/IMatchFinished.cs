namespace Dominoes.Game.Match;

[GameEvent]
public interface IMatchFinished
{
    void OnMatchFinished(int betterTeam);
}
