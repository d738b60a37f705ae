using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ai;

/// <summary>Adapts the opponents' level to the human's results after each finished game.</summary>
public static class AiHelper
{
    private const int WinsToRaise = 2;
    private const int LossesToLower = -2;

    /// <summary>Two net wins raise the level, two net losses lower it; at either end the tracker stays one short.</summary>
    public static void UpdateAiDifficultyLevel(GameStateAi state, bool humanWon)
    {
        if (humanWon)
        {
            state.WinLoseTracker++;
            if (state.WinLoseTracker < WinsToRaise)
            {
                return;
            }

            if (state.DifficultyLevel == AiDifficultyLevel.Hard)
            {
                state.WinLoseTracker = WinsToRaise - 1;
                return;
            }

            state.DifficultyLevel = StepUp(state.DifficultyLevel);
            state.WinLoseTracker = 0;
        }
        else
        {
            state.WinLoseTracker--;
            if (state.WinLoseTracker > LossesToLower)
            {
                return;
            }

            if (state.DifficultyLevel == AiDifficultyLevel.Easy)
            {
                state.WinLoseTracker = LossesToLower + 1;
                return;
            }

            state.DifficultyLevel = StepDown(state.DifficultyLevel);
            state.WinLoseTracker = 0;
        }
    }

    // By numeric value, so a stored value between the members (2) steps to its neighbours Hard and Normal.
    private static AiDifficultyLevel StepUp(AiDifficultyLevel level) =>
        level < AiDifficultyLevel.Normal ? AiDifficultyLevel.Normal : AiDifficultyLevel.Hard;

    private static AiDifficultyLevel StepDown(AiDifficultyLevel level) =>
        level > AiDifficultyLevel.Normal ? AiDifficultyLevel.Normal : AiDifficultyLevel.Easy;
}
