/*
 * Checks which strategy class AiSolver creates for each pairing of game mode and difficulty, and
 * that it hands on the mode and player it was given. Easy is the same class in all three modes,
 * while Draw and Block share their Normal and Hard classes.
 */
using Dominoes.Game.Ai;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Ai;

public class AiSolverTests
{
    [Theory]
    [InlineData(GameModeType.AllFives, AiDifficultyLevel.Easy, typeof(AiEasy))]
    [InlineData(GameModeType.AllFives, AiDifficultyLevel.Normal, typeof(AiNormalAllFives))]
    [InlineData(GameModeType.AllFives, AiDifficultyLevel.Hard, typeof(AiHardAllFives))]
    [InlineData(GameModeType.Draw, AiDifficultyLevel.Easy, typeof(AiEasy))]
    [InlineData(GameModeType.Draw, AiDifficultyLevel.Normal, typeof(AiNormalDrawBlock))]
    [InlineData(GameModeType.Draw, AiDifficultyLevel.Hard, typeof(AiHardDrawBlock))]
    [InlineData(GameModeType.Block, AiDifficultyLevel.Easy, typeof(AiEasy))]
    [InlineData(GameModeType.Block, AiDifficultyLevel.Normal, typeof(AiNormalDrawBlock))]
    [InlineData(GameModeType.Block, AiDifficultyLevel.Hard, typeof(AiHardDrawBlock))]
    // Stored values outside the scale: 2 sits between Normal and Hard but plays easy, as does anything else.
    [InlineData(GameModeType.AllFives, (AiDifficultyLevel)2, typeof(AiEasy))]
    [InlineData(GameModeType.Draw, (AiDifficultyLevel)2, typeof(AiEasy))]
    [InlineData(GameModeType.Block, (AiDifficultyLevel)2, typeof(AiEasy))]
    [InlineData(GameModeType.AllFives, (AiDifficultyLevel)7, typeof(AiEasy))]
    [InlineData(GameModeType.Draw, (AiDifficultyLevel)(-1), typeof(AiEasy))]
    public void Constructor_PicksStrategyByLevelAndVariant(GameModeType variant, AiDifficultyLevel level, Type expected)
    {
        // Any valid position serves, since the test never asks for a move.
        var mode = VariantPosition.Create(variant, "p0 1-2 | board 2-3");
        var player = mode.Players[0];

        var solver = new AiSolver(mode, player, level);

        // IsType demands the exact class, so a derived strategy would fail.
        Assert.IsType(expected, solver.Ai);
        // Same compares references: the strategy must work on this very game, not an equal copy.
        Assert.Same(mode, solver.Ai.Mode);
        Assert.Same(player, solver.Ai.Player);
        // The level is kept as given even when it is off the scale, so 7 still reads 7 although
        // the easy strategy plays.
        Assert.Equal(level, solver.Difficulty);
    }
}
