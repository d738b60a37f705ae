using Dominoes.Game.Ai;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Tests.Ai;

public class AiHelperTests
{
    [Theory]
    // Human wins: two net wins raise the level; at Hard the tracker waits one short.
    [InlineData(AiDifficultyLevel.Easy, 0, true, AiDifficultyLevel.Easy, 1)]
    [InlineData(AiDifficultyLevel.Easy, 1, true, AiDifficultyLevel.Normal, 0)]
    [InlineData(AiDifficultyLevel.Normal, 1, true, AiDifficultyLevel.Hard, 0)]
    [InlineData(AiDifficultyLevel.Normal, -1, true, AiDifficultyLevel.Normal, 0)]
    [InlineData(AiDifficultyLevel.Hard, 1, true, AiDifficultyLevel.Hard, 1)]
    [InlineData(AiDifficultyLevel.Hard, 0, true, AiDifficultyLevel.Hard, 1)]
    [InlineData(AiDifficultyLevel.Normal, 5, true, AiDifficultyLevel.Hard, 0)]
    // Computer wins: two net losses lower it; at Easy the tracker waits one short.
    [InlineData(AiDifficultyLevel.Normal, 1, false, AiDifficultyLevel.Normal, 0)]
    [InlineData(AiDifficultyLevel.Normal, -1, false, AiDifficultyLevel.Easy, 0)]
    [InlineData(AiDifficultyLevel.Hard, -1, false, AiDifficultyLevel.Normal, 0)]
    [InlineData(AiDifficultyLevel.Hard, 0, false, AiDifficultyLevel.Hard, -1)]
    [InlineData(AiDifficultyLevel.Easy, -1, false, AiDifficultyLevel.Easy, -1)]
    [InlineData(AiDifficultyLevel.Easy, 0, false, AiDifficultyLevel.Easy, -1)]
    // A stored 2 is off the scale: one step up gives Hard, one step down Normal.
    [InlineData((AiDifficultyLevel)2, 1, true, AiDifficultyLevel.Hard, 0)]
    [InlineData((AiDifficultyLevel)2, -1, false, AiDifficultyLevel.Normal, 0)]
    [InlineData((AiDifficultyLevel)2, 0, true, (AiDifficultyLevel)2, 1)]
    public void UpdateAiDifficultyLevel_FollowsTheAdaptationTable(
        AiDifficultyLevel level, int tracker, bool humanWon, AiDifficultyLevel expectedLevel, int expectedTracker)
    {
        var state = new GameStateAi { DifficultyLevel = level, WinLoseTracker = tracker };

        AiHelper.UpdateAiDifficultyLevel(state, humanWon);

        Assert.Equal(expectedLevel, state.DifficultyLevel);
        Assert.Equal(expectedTracker, state.WinLoseTracker);
    }
}
