using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Picks a seat's strategy once, from its level and the variant, and keeps it for the seat's life.</summary>
public class AiSolver
{
    /// <param name="expert">The table history, random source and budget of an Expert (or Monte-Carlo) seat; a fresh one when absent.</param>
    public AiSolver(GameMode mode, Player player, AiDifficultyLevel level, ExpertSetting? expert = null)
    {
        Mode = mode;
        Player = player;
        Difficulty = level;
        Ai = Create(mode, player, level, expert);
    }

    public Player Player { get; }

    public GameMode Mode { get; }

    public AiDifficultyLevel Difficulty { get; }

    public AiBase Ai { get; }

    public AiDecision Decide() => Ai.DecideInternal();

    // Values outside the scale (a stored 2, say) get the easy strategy rather than an error.
    private static AiBase Create(GameMode mode, Player player, AiDifficultyLevel level, ExpertSetting? expert) => level switch
    {
        AiDifficultyLevel.Expert => new AiExpert(mode, player, expert ?? ExpertSetting.For(mode)),
        AiDifficultyLevel.Greedy => new AiGreedy(mode, player),
        AiDifficultyLevel.MonteCarlo => new AiFlatMonteCarlo(mode, player, expert ?? ExpertSetting.For(mode)),
        AiDifficultyLevel.Hard when mode is GameModeAllFives allFives => new AiHardAllFives(allFives, player),
        AiDifficultyLevel.Hard => new AiHardDrawBlock(mode, player),
        AiDifficultyLevel.Normal when mode is GameModeAllFives allFives => new AiNormalAllFives(allFives, player),
        AiDifficultyLevel.Normal => new AiNormalDrawBlock(mode, player),
        _ => new AiEasy(mode, player),
    };
}
