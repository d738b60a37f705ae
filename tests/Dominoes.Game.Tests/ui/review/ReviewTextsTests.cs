/*
 * Compares the review's sentences word for word with what a player should read, in several
 * languages. Every test first calls ShowIn, which brings up a localization service for the
 * language under test, and then builds HandMove records by hand and passes them to ReviewTexts. No
 * hand is played and no tile is judged here: the costs are plain numbers set in the test data. The
 * player sits at seat 0 throughout.
 */
using Dominoes.Engine.Headless;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Ui.Review;
using DominoLogic;
using Service = Dominoes.Game.Localization.Localization;

namespace Dominoes.Game.Tests.Ui.Review;

/// <summary>The review's move lines: the player's own moves are told to the player, the others' named by seat.</summary>
public sealed class ReviewTextsTests
{
    /// <summary>
    /// The columns are language, seat, kind of move, tile, end and expected line. A play whose end
    /// is null is the opening one, hence \"opened with\"; with BranchType.Left the line names the
    /// left end instead. Tiles are stored as \"3|6\" and told as 3-6.
    /// </summary>
    public static TheoryData<string, int, string, string?, BranchType?, string> Lines => new()
    {
        { "en", 0, HandMoveKind.Play, "6|6", null, "You opened with 6-6" },
        { "en", 1, HandMoveKind.Pass, null, null, "Computer passed" },
        { "de", 0, HandMoveKind.Play, "6|6", null, "Du hast mit 6-6 eröffnet" },
        { "de", 0, HandMoveKind.Play, "3|6", BranchType.Left, "Du hast 3-6 an das linke Ende gelegt" },
        { "de", 0, HandMoveKind.Draw, "1|2", null, "Du hast 1-2 aus dem Vorrat gezogen" },
        { "de", 0, HandMoveKind.Pass, null, null, "Du hast gepasst" },
        { "de", 1, HandMoveKind.Pass, null, null, "Computer passte" },
        { "es", 0, HandMoveKind.Pass, null, null, "Pasaste" },
        { "fr", 0, HandMoveKind.Draw, "1|2", null, "Vous avez pioché 1-2" },
        { "it", 1, HandMoveKind.Play, "6|6", null, "Computer ha aperto con 6-6" },
    };

    /// <summary>
    /// Each call builds a fresh host, so the language of an earlier case does not carry over. The
    /// service reads its texts from the repository's assets folder, which must therefore be found
    /// from where the tests run.
    /// </summary>
    private static void ShowIn(string language)
    {
        var host = new HeadlessHost();
        host.App.CreateNode("Localization").AddComponent(new Service
        {
            TestModeEnable = true,
            TestModeLang = language,
            Loader = new LocalizationLoaderResources { ResourceRoot = Path.Combine(RepositoryPaths.Root(), "assets") },
        });
        // The step lets the added service start up before the first text is asked for.
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void AMove_IsToldInTheLanguageShown(string language, int seat, string kind, string? tile, BranchType? end, string expected)
    {
        // The language has to be in place first, since ReviewTexts takes no language as an
        // argument.
        ShowIn(language);
        var move = new HandMove { Seat = seat, Kind = kind, Tile = tile, End = end };

        Assert.Equal(expected, ReviewTexts.Move(move, ReviewTexts.SeatNames(2), playerSeat: 0));
    }

    // The Expert's other move names its end inside the sentence, where the end's word is inflected as it must be.
    [Theory]
    [InlineData("en", BranchType.Left, "The Expert would have played 3-6 on the left end. This play cost 2.5 points and 4\u00a0% chance of winning.")]
    [InlineData("de", BranchType.Left, "Der Experte hätte 3-6 an das linke Ende gelegt. Dieser Zug kostete 2,5 Punkte und 4\u00a0% Gewinnchance.")]
    [InlineData("nl", BranchType.Top, "De Expert had 3-6 aan het bovenste uiteinde gelegd. Deze zet kostte 2,5 punten en 4\u00a0% winkans.")]
    [InlineData("de", null, "Der Experte hätte 3-6 gespielt. Dieser Zug kostete 2,5 Punkte und 4\u00a0% Gewinnchance.")]
    public void TheExpertsOtherMove_IsToldWithItsEnd(string language, BranchType? expertEnd, string expected)
    {
        ShowIn(language);
        // The chance is a fraction and is told as a percentage, so 0.04 reads as 4 %. The points
        // follow the language's decimal sign: 2.5 in English, 2,5 in German and Dutch.
        var judgement = new MoveJudgement { ExpertTile = "3|6", ExpertEnd = expertEnd, CostPoints = 2.5, CostChance = 0.04 };
        // The tile and end actually played differ from the Expert's, so a sentence that mixed the
        // two up would not match.
        var move = new HandMove { Seat = 0, Kind = HandMoveKind.Play, Tile = "6|6", End = BranchType.Right, Judgement = judgement };

        Assert.Equal(expected, ReviewTexts.Judgement(move, seat: 0, judged: 1, total: 1));
    }

    // Each of the player's plays cost these points and chances; the opponent's play between them is never counted.
    [Theory]
    [InlineData("en", new[] { 0.5, 1.0 }, new[] { 0.01, 0.0 }, "No mistakes this hand: no play cost 2.0 points or 2\u00a0% chance of winning.")]
    [InlineData("en", new[] { 3.0, 0.0 }, new[] { 0.05, 0.0 }, "Your one mistake this hand cost 3.0 points and 5\u00a0% chance of winning.")]
    [InlineData("en", new[] { 3.0, 2.5 }, new[] { 0.05, 0.0 }, "Your 2 mistakes this hand cost 5.5 points and 5\u00a0% chance of winning.")]
    [InlineData("de", new[] { 2.4, 0.0 }, new[] { 0.0, 0.0 }, "Dein einziger Fehler in dieser Runde kostete 2,4 Punkte und 0\u00a0% Gewinnchance.")]
    public void TheSummary_CountsTheMistakesAndWhatTheyCost(string language, double[] points, double[] chances, string expected)
    {
        // The rows sit around the limits of 2.0 points and 2 % that the first sentence names.
        // Costs of 0.5 and 1.0 points with at most 1 % give no mistake; 3.0 and 2.5 give two,
        // summed to 5.5 points and 5 %; and 2.4 points count as a mistake even with no chance
        // lost.
        ShowIn(language);
        var moves = new List<HandMove>
        {
            new() { Seat = 0, Kind = HandMoveKind.Play, Tile = "6|6", Judgement = new MoveJudgement { CostPoints = points[0], CostChance = chances[0] } },
            new() { Seat = 1, Kind = HandMoveKind.Play, Tile = "6|5", End = BranchType.Left },
            new() { Seat = 0, Kind = HandMoveKind.Play, Tile = "5|5", End = BranchType.Left, Judgement = new MoveJudgement { CostPoints = points[1], CostChance = chances[1] } },
        };

        Assert.Equal(expected, ReviewTexts.Summary(moves, seat: 0, judged: 2, total: 2));
    }
}
