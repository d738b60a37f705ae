using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Ai.Simulation;

public class HeadlessTurnTests
{
    // Ends L1, R3 throughout; seat 0 holds nothing that fits unless it draws it.
    [Theory]
    // Block does not draw: a full boneyard stays untouched and the seat passes.
    [InlineData(GameModeType.Block, "p0 6-6 | board 1-3", 0, false, 26)]
    // Drawing variant with an empty boneyard: pass without drawing.
    [InlineData(GameModeType.Draw, "p0 6-6 | board 1-3 | boneyard", 0, false, 0)]
    // Three draws from the head of the boneyard, then the third tile is played.
    [InlineData(GameModeType.Draw, "p0 6-6 | board 1-3 | boneyard 5-5 4-4 1-2 0-0", 3, true, 1)]
    [InlineData(GameModeType.AllFives, "p0 6-6 | board 1-3 | boneyard 5-5 4-4 1-2 0-0", 3, true, 1)]
    // The last boneyard tile: played when it fits, otherwise the seat passes with the boneyard empty.
    [InlineData(GameModeType.Draw, "p0 6-6 | board 1-3 | boneyard 1-2", 1, true, 0)]
    [InlineData(GameModeType.Draw, "p0 6-6 | board 1-3 | boneyard 5-5", 1, false, 0)]
    // Something fits already: no draw even with tiles in the boneyard.
    [InlineData(GameModeType.Draw, "p0 6-6 3-5 | board 1-3 | boneyard 1-2", 0, true, 1)]
    public void Play_DrawsFromTheHeadWhileTheVariantDraws_ThenPlaysOrPasses(
        GameModeType variant, string position, int draws, bool played, int boneyardLeft)
    {
        var mode = VariantPosition.Create(variant, position);
        var seat = mode.Players[0];
        int handBefore = seat.Hand.Count;
        bool drawsFromBoneyard = GameConfigCatalog.CreateConfig().GetGameMode(variant).IsBoneyard;

        HeadlessTurnResult result = HeadlessTurn.Play(mode, new AiSolver(mode, seat, AiDifficultyLevel.Hard), drawsFromBoneyard);

        Assert.Equal(new HeadlessTurnResult(draws, played), result);
        Assert.Equal(boneyardLeft, mode.Boneyard.Count);
        Assert.Equal(handBefore + draws - (played ? 1 : 0), seat.Hand.Count);
        Assert.Equal(played ? 2 : 1, mode.Board.TilesOnBoard);
        Assert.Same(mode.Players[1], mode.GetCurrentPlayer());
    }
}
