using Dominoes.Game.Ai.Expert;
using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// A computer seat's turn without the waits: play if something fits; otherwise draw the head of the boneyard while
/// the variant draws and tiles remain, then play or pass. The same steps the timed computer turn takes.
/// </summary>
public static class HeadlessTurn
{
    /// <param name="knowledge">Told of every play, pass and draw, as the game's events tell it, for Expert seats.</param>
    public static HeadlessTurnResult Play(GameMode mode, AiSolver solver, bool drawsFromBoneyard, TableKnowledge? knowledge = null) =>
        Play(mode, solver.Ai, drawsFromBoneyard, knowledge);

    public static HeadlessTurnResult Play(GameMode mode, AiBase strategy, bool drawsFromBoneyard, TableKnowledge? knowledge = null) =>
        Play(mode, strategy, drawsFromBoneyard, [], knowledge);

    /// <summary>The same turn; <paramref name="playable"/> is a list the caller keeps from turn to turn.</summary>
    public static HeadlessTurnResult Play(
        GameMode mode, AiBase strategy, bool drawsFromBoneyard, List<Tile> playable, TableKnowledge? knowledge = null)
    {
        int draws = 0;
        while (mode.GetPlayableTilesForTurn(strategy.Player, playable).Count == 0)
        {
            if (!drawsFromBoneyard || mode.Boneyard.Count == 0)
            {
                knowledge?.SeatPassed(mode.CurrenPlayerIndex, mode.Board);
                mode.PassTurn();
                return new HeadlessTurnResult(draws, Played: false);
            }

            mode.TakeTileFromBoneyard(mode.Boneyard[0]);
            knowledge?.SeatDrew(mode.CurrenPlayerIndex, mode.Board);
            draws++;
        }

        AiDecision decision = strategy.Decide(playable);
        knowledge?.SeatPlays(mode, mode.CurrenPlayerIndex, decision.Tile);
        mode.PlayTurn(decision.Tail, decision.Tile);
        return new HeadlessTurnResult(draws, Played: true);
    }
}
