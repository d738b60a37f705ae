/*
 * Checks when the computer's steps come and what they are. A test loads a position, lets
 * HumanPlays make the human's move, steps frames and turns the log into text such as "open@10
 * draw@18", where the number is the frames since that move. HumanPlays, ComputerSteps and Text are
 * also used by other test classes, so a change to them reaches further than this one.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Match.Actors;

// Frames of 0.05 s against the real delays: open 0.5 s, each draw 0.4 s, close 0.5 s, decision 0.7 s.
public class AiControllerTests
{
    // The human opens the turn on a lone 6-6 with 3-6, so the computer faces the ends 3 and 6.
    private static string Position(string computer, string boneyard) => $"p0 3-6 4-4 | p1 {computer} | board 6-6 | boneyard {boneyard}";

    /// <summary>
    /// The frame numbers add up the delays. Three draws give 10 to open, then 18, 26 and 34, plus
    /// 10 to close at 44, plus 14 to decide at 58. Where no drawing is possible, the decision delay
    /// of 14 is all there is. A boneyard without "..." holds just the tiles named, which makes the
    /// last-tile cases.
    /// </summary>
    public static TheoryData<string, GameModeType, string, string> Turns => new()
    {
        { "plays what fits", GameModeType.Draw, Position("0-1 2-6", "..."), "play@14" },
        { "draws three times", GameModeType.Draw, Position("0-1 1-2", "0-0 1-1 2-6 ..."),
            "open@10 draw@18 draw@26 draw@34 close@44 play@58" },
        { "no drawing in Block", GameModeType.Block, Position("0-1 1-2", "0-0 1-1 2-6 ..."), "pass@14" },
        { "empty boneyard", GameModeType.Draw, Position("0-1 1-2", ""), "pass@14" },
        { "last tile fits", GameModeType.Draw, Position("0-1 1-2", "2-6"), "open@10 draw@18 close@28 play@42" },
        { "last tile does not fit", GameModeType.Draw, Position("0-1 1-2", "0-0"), "open@10 draw@18 close@28 pass@42" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void ComputerTurn_StepsComeAtTheirDelays(string what, GameModeType type, string position, string expected)
    {
        var f = new MatchFixture(type);
        f.Load(position);
        int start = HumanPlays(f, "3-6");
        // Eighty frames cover the longest row, which ends at 58.
        f.Host.Step(80);
        Assert.True(expected == ComputerSteps(f, start), what + ": " + ComputerSteps(f, start));
    }

    /// <summary>
    /// Each value falls inside a different wait, between the step times 10, 18, 26, 34, 44 and 58.
    /// </summary>
    [Theory]
    [InlineData(5)] // opening
    [InlineData(14)] // first draw
    [InlineData(30)] // a later draw
    [InlineData(40)] // closing
    [InlineData(50)] // deciding
    public void ComputerTurn_PauseStretchesTheWaitItFalls(int pausedAfter)
    {
        const int pausedFor = 7;
        var f = new MatchFixture(GameModeType.Draw);
        f.Load(Position("0-1 1-2", "0-0 1-1 2-6 ..."));
        int start = HumanPlays(f, "3-6");
        f.Host.Step(pausedAfter);
        f.Pause.Pause();
        f.Host.Step(pausedFor);
        f.Pause.Resume();
        f.Host.Step(80);

        int[] unpaused = [10, 18, 26, 34, 44, 58];
        // Steps due after the pause move by its whole length, and earlier ones stay. Paused after
        // 14 frames, open stays at 10 while the first draw moves from 18 to 25 and the play from
        // 58 to 65.
        var expected = string.Join(' ', new[] { "open", "draw", "draw", "draw", "close", "play" }
            .Select((name, i) => $"{name}@{unpaused[i] + (unpaused[i] > pausedAfter ? pausedFor : 0)}"));
        Assert.Equal(expected, ComputerSteps(f, start));
    }

    [Fact]
    public void ComputerTurn_AfterAScoringPlay_WaitsForTheScoreFirst_AndTheHumanNextTurnDoesNot()
    {
        var f = new MatchFixture(GameModeType.AllFives);
        // 3-5 on the 3 leaves the ends 0 and 5: five points. The computer's 0-1 then leaves 1 and 5: nothing.
        f.Load("p0 3-5 1-4 | p1 0-1 6-6 | board 0-3");
        int start = HumanPlays(f, "3-5");
        Assert.Single(f.Log.Scores);
        // The flag is already down when the human's play returns, yet the computer still waits
        // below, so that wait cannot depend on reading it later.
        Assert.True(f.Controller.TurnScoreOnPrevTurn is false);

        f.Host.Until(() => f.Log.Count("play") == 2, 5f);
        Assert.Equal("play@34", ComputerSteps(f, start)); // 1.0 s for the score, then 0.7 s
        Assert.Equal(["1-4"], f.Human.PlayableTilesInTurn.Select(Text)); // no score wait this time
    }

    [Fact]
    public void Init_TakesTheLevelOfTheGameState()
    {
        var f = new MatchFixture(GameModeType.Draw);
        // Set before Load, because the seats take their level when they are set up.
        f.Data.State.Ai.DifficultyLevel = AiDifficultyLevel.Hard;
        f.Load(Position("0-1 2-6", "..."));
        var computer = Assert.IsType<AiController>(f.Actors.GetBySeatType(ActorSeatType.Top));
        Assert.Equal(AiDifficultyLevel.Hard, f.Controller.GetDifficultyLevel(computer.PlayerReference));
    }

    /// <summary>
    /// Plays through the human's controller on whichever end fits. It needs the human to be on turn
    /// and the tile to fit. No frame is stepped, so the returned frame is the zero point for
    /// ComputerSteps.
    /// </summary>
    internal static int HumanPlays(MatchFixture f, string tile)
    {
        var played = f.Tile(tile);
        f.Human.PlayTurn(f.Controller.Mode.Board.FindAnyTailForTile(played), played);
        return f.Frame;
    }

    /// <summary>
    /// Lists the computer's steps up to its first play or pass in the log, so later turns do not
    /// show. Events before start are not filtered out, and seats are not told apart, so use it for
    /// the first turn of a single computer.
    /// </summary>
    internal static string ComputerSteps(MatchFixture f, int start)
    {
        var steps = new List<string>();
        foreach (var e in f.Log.Events.Where(e => e.Actor is AiController && e.Name is "open" or "draw" or "close" or "play" or "pass"))
        {
            steps.Add($"{e.Name}@{e.Frame - start}");
            if (e.Name is "play" or "pass") break;
        }
        return string.Join(' ', steps);
    }

    /// <summary>
    /// Keeps the order of the connectors and does not sort the faces.
    /// </summary>
    internal static string Text(DominoLogic.Tile tile) => $"{tile.GetConnector(0).Value}-{tile.GetConnector(1).Value}";
}
