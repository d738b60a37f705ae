namespace Dominoes.Game.Match;

[GameEvent]
public interface IBoneyardTileArrive
{
    void OnBoneyardTileArrive();
}
