using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Ai.Review;

/// <summary>
/// Walks a hand's history on a copy of where it began and stops before each move with the position and what the
/// table had seen by then, fed as the live game's recorder feeds it: a pass and a play are seen before the rules
/// apply them, a draw once the tile is in the hand.
/// </summary>
public static class HandWalk
{
    /// <summary>One stop: <see cref="Before"/> is the live copy, valid until the walk goes on.</summary>
    public readonly record struct Stop(int Index, HandMove Move, GameMode Before, TableKnowledge Knowledge);

    /// <param name="knowledge">Fed along the way; a fresh one when none is given.</param>
    public static IEnumerable<Stop> Walk(GameMode start, IReadOnlyList<HandMove> moves, TableKnowledge? knowledge = null)
    {
        var replay = HandReplay.From(start, moves);
        knowledge ??= new TableKnowledge();
        while (!replay.IsOver)
        {
            HandMove move = replay.Next;
            GameMode game = replay.Game;
            yield return new Stop(replay.Done, move, game, knowledge);
            Learn(knowledge, game, move, before: true);
            replay.Step();
            Learn(knowledge, game, move, before: false);
        }
    }

    /// <summary>Feeds <paramref name="knowledge"/> with everything the table saw in the history.</summary>
    public static void Recall(TableKnowledge knowledge, GameMode start, IReadOnlyList<HandMove> moves)
    {
        using var stops = Walk(start, moves, knowledge).GetEnumerator();
        while (stops.MoveNext())
        {
            // Each step past a stop applies its move; the last one applies the history's last move.
        }
    }

    private static void Learn(TableKnowledge knowledge, GameMode game, HandMove move, bool before)
    {
        switch (move.Kind)
        {
            case HandMoveKind.Pass when before:
                knowledge.SeatPassed(move.Seat, game.Board);
                break;
            case HandMoveKind.Draw when !before:
                knowledge.SeatDrew(move.Seat, game.Board);
                break;
            case HandMoveKind.Play when before:
                knowledge.SeatPlays(game, move.Seat, game.GetCurrentPlayer().Hand.First(move.Names));
                break;
        }
    }
}
