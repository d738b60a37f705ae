using Dominoes.Game.Ai;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.TestSupport;

namespace Dominoes.Game.Tests.Ai;

public class AiStrategyTests
{
    // All Fives board with the spinner 3-3 and both side arms open: ends L2, R4, T3, B3; counted 2 + 4 = 6
    // (a spinner's side ends do not count while it has no tile there).
    private const string SpinnerBoard = "board 3-3 R3-4 L3-2 | later";

    public static TheoryData<GameModeType, AiDifficultyLevel, string, string, string> Decisions => new()
    {
        // Easy: first playable double, else first playable tile, on the first branch that takes it.
        { GameModeType.AllFives, AiDifficultyLevel.Easy, "p0 3-5 2-2 4-4 | " + SpinnerBoard, "2-2", "L" },
        { GameModeType.Block, AiDifficultyLevel.Easy, "p0 3-5 2-2 4-4 | later", "2-2", "-" },
        { GameModeType.Draw, AiDifficultyLevel.Easy, "p0 6-5 3-6 1-4 | board 1-3", "3-6", "R" },
        { GameModeType.Draw, (AiDifficultyLevel)2, "p0 3-5 2-2 4-4 | later", "2-2", "-" },

        // Normal, Draw/Block: heaviest playable double, else heaviest tile; the later one on equal totals.
        { GameModeType.Draw, AiDifficultyLevel.Normal, "p0 6-5 5-5 | board 5-2", "5-5", "R" },
        { GameModeType.Draw, AiDifficultyLevel.Normal, "p0 6-1 4-3 | board 1-3", "4-3", "R" },
        { GameModeType.Block, AiDifficultyLevel.Normal, "p0 6-5 1-1 | board 1-5", "1-1", "L" },

        // Normal, All Fives: 2-6 on L scores 10, 2-2 on L scores 0 (ends 2+2+4 = 8).
        { GameModeType.AllFives, AiDifficultyLevel.Normal, "p0 2-6 2-2 | " + SpinnerBoard, "2-2", "L" },
        { GameModeType.AllFives, AiDifficultyLevel.Normal, "p0 2-2 2-6 | " + SpinnerBoard, "2-6", "L" },
        { GameModeType.AllFives, AiDifficultyLevel.Normal, "p0 1-2 6-6 | later", "1-2", "-" },

        // Hard, All Fives: the score comes first, whatever the order or doubles.
        { GameModeType.AllFives, AiDifficultyLevel.Hard, "p0 2-6 2-2 | " + SpinnerBoard, "2-6", "L" },
        { GameModeType.AllFives, AiDifficultyLevel.Hard, "p0 2-2 2-6 | " + SpinnerBoard, "2-6", "L" },
        // Both score 0; 2-0 keeps 3 follow-ups against 4-6's 1 but is lighter and no double: 4-6 stays.
        { GameModeType.AllFives, AiDifficultyLevel.Hard, "p0 4-6 2-0 0-1 0-5 | " + SpinnerBoard, "4-6", "R" },
        // Both score 0; the double keeps no fewer follow-ups (1 against 0), so it wins the tie.
        { GameModeType.AllFives, AiDifficultyLevel.Hard, "p0 2-0 2-2 | " + SpinnerBoard, "2-2", "L" },

        // Hard, Draw/Block on ends L1, R3.
        // 1-0 leaves 3 follow-ups, the heavier 3-5 only 1: fewer follow-ups never replace.
        { GameModeType.Draw, AiDifficultyLevel.Hard, "p0 1-0 3-5 0-0 0-2 | board 1-3", "1-0", "L" },
        // More follow-ups alone do not replace a heavier best.
        { GameModeType.Block, AiDifficultyLevel.Hard, "p0 3-5 1-0 0-0 0-2 | board 1-3", "3-5", "R" },
        // 3-5 and 3-3 both leave 2 follow-ups: the double wins; 5-1 leaves 3 but is no double.
        { GameModeType.Draw, AiDifficultyLevel.Hard, "p0 3-5 3-3 5-1 | board 1-3", "3-3", "R" },
        // Opening a later match: the heaviest double of the whole hand, else the first of the heaviest tiles.
        { GameModeType.Draw, AiDifficultyLevel.Hard, "p0 6-5 3-3 4-4 1-2 | later", "4-4", "-" },
        { GameModeType.Block, AiDifficultyLevel.Hard, "p0 1-2 6-3 5-4 | later", "6-3", "-" },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void Decide_ChoosesTileAndBranch(GameModeType variant, AiDifficultyLevel level, string position, string tile, string branch)
    {
        var mode = VariantPosition.Create(variant, position);

        AiDecision decision = new AiSolver(mode, mode.Players[0], level).Decide();

        Assert.Same(TileText.Find(mode, tile), decision.Tile);
        Assert.Equal(branch, TileText.BranchOf(mode.Board, decision.Tail));
        mode.PlayTurn(decision.Tail, decision.Tile); // the rules accept what the strategy chose
    }

    [Fact]
    public void SpinnerBoard_ScoresTheCasesAbove()
    {
        var mode = (DominoLogic.GameModeAllFives)VariantPosition.Create(GameModeType.AllFives, "p0 2-6 2-2 4-6 2-0 | " + SpinnerBoard);
        var left = mode.Board.GetTailConnectors()[0];
        var right = mode.Board.GetTailConnectors()[1];

        Assert.Equal("2,4,3,3", string.Join(",", mode.Board.GetTailConnectorValues()));
        Assert.Equal(10, mode.PredictScoreIfPutTile(left, TileText.Find(mode, "2-6")));
        Assert.Equal(8, mode.PredictScoreIfPutTile(left, TileText.Find(mode, "2-2")));
        Assert.Equal(8, mode.PredictScoreIfPutTile(right, TileText.Find(mode, "4-6")));
        Assert.Equal(4, mode.PredictScoreIfPutTile(left, TileText.Find(mode, "2-0")));
    }

    [Fact]
    public void CandidateMoves_TilesThenEnds_DoubleTwiceWithHalfOneFreeFirst_AndTheirFollowUps()
    {
        // Ends L1, R4; the other hand tiles 1-6 and 0-0 fit only through the ends the move leaves.
        var mode = VariantPosition.Create(GameModeType.Draw, "p0 1-4 4-4 1-6 0-0 | board 1-3 R3-4");
        var oneFour = TileText.Find(mode, "1-4");
        var double4 = TileText.Find(mode, "4-4");
        var tails = mode.Board.GetTailConnectors();

        var candidates = AiCandidateMoves.Enumerate([oneFour, double4], tails);

        Assert.Equal(
            [
                (oneFour.GetConnector(1), "L"),
                (oneFour.GetConnector(0), "R"),
                (double4.GetConnector(1), "R"),
                (double4.GetConnector(0), "R"),
            ],
            candidates.Select(move => (move.FreeEnd, TileText.BranchOf(mode.Board, move.Tail))));
        // After 1-4 on L the ends are 4, 4: 4-4 fits both. After 4-4 the ends are 1, 4: 1-4 fits both, 1-6 one.
        Assert.Equal([2, 2, 3, 3], candidates.Select(move => AiCandidateMoves.CountFollowUps(tails, mode.Players[0].Hand, move)));
    }
}
