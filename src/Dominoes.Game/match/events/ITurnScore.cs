/*
 * Reports a team's turn score with the contributing tiles, exposed as a sequence without a count.
 */
using DominoLogic;

namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface ITurnScore
{
    void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score);
}
