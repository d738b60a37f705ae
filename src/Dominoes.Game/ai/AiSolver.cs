using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>Picks a seat's strategy once, from its level and the variant, and keeps it for the seat's life.</summary>
public class AiSolver
{
    public AiSolver(GameMode mode, Player player, AiDifficultyLevel level)
    {
        Mode = mode;
        Player = player;
        Difficulty = level;
        Ai = Create(mode, player, level);
    }

    public Player Player { get; }

    public GameMode Mode { get; }

    public AiDifficultyLevel Difficulty { get; }

    public AiBase Ai { get; }

    public AiDecision Decide() => Ai.DecideInternal();

    // Values outside the scale (a stored 2, say) get the easy strategy rather than an error.
    private static AiBase Create(GameMode mode, Player player, AiDifficultyLevel level) => level switch
    {
        AiDifficultyLevel.Hard when mode is GameModeAllFives allFives => new AiHardAllFives(allFives, player),
        AiDifficultyLevel.Hard => new AiHardDrawBlock(mode, player),
        AiDifficultyLevel.Normal when mode is GameModeAllFives allFives => new AiNormalAllFives(allFives, player),
        AiDifficultyLevel.Normal => new AiNormalDrawBlock(mode, player),
        _ => new AiEasy(mode, player),
    };
}
