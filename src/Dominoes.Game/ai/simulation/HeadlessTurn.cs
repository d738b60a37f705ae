using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// A computer seat's turn without the waits: play if something fits; otherwise draw the head of the boneyard while
/// the variant draws and tiles remain, then play or pass. The same steps the timed computer turn takes.
/// </summary>
public static class HeadlessTurn
{
    public static HeadlessTurnResult Play(GameMode mode, AiSolver solver, bool drawsFromBoneyard) =>
        Play(mode, solver.Ai, drawsFromBoneyard);

    public static HeadlessTurnResult Play(GameMode mode, AiBase strategy, bool drawsFromBoneyard)
    {
        int draws = 0;
        while (mode.GetPlayableTilesForTurn(strategy.Player).Count == 0)
        {
            if (!drawsFromBoneyard || mode.Boneyard.Count == 0)
            {
                mode.PassTurn();
                return new HeadlessTurnResult(draws, Played: false);
            }

            mode.TakeTileFromBoneyard(mode.Boneyard[0]);
            draws++;
        }

        AiDecision decision = strategy.Decide();
        mode.PlayTurn(decision.Tail, decision.Tile);
        return new HeadlessTurnResult(draws, Played: true);
    }
}
