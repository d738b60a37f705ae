/*
 * Signals a boneyard tile's arrival without telling handlers which tile it was.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IBoneyardTileArrive
{
    void OnBoneyardTileArrive();
}
