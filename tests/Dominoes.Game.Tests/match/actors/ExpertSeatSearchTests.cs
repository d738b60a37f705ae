/*
 * Tests the Expert's search, which runs on another thread while the test steps frames by hand. The
 * first test uses an ExpertSeatSearch directly and changes the game before asking for the answer;
 * the others watch a real Expert seat through IsThinking. Game time stands still while a test
 * waits for the search, so the search's real duration adds no frames, and the seat can act on an
 * answer only when frames are stepped again.
 */
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Tests.Match.Support;
using static Dominoes.Game.Tests.Match.Actors.AiControllerTests;

namespace Dominoes.Game.Tests.Match.Actors;

/// <summary>An Expert seat searches on a task while frames go on; an answer for a moment that has passed is dropped.</summary>
public class ExpertSeatSearchTests
{
    // The human's 3-6 leaves the ends 3 and 6 to the computer, which has four tiles that fit.
    private const string Position = "p0 3-6 4-4 | p1 0-3 2-6 3-3 1-6 0-0 | board 6-6 | boneyard ...";

    /// <summary>
    /// Takes a function and not a value, because the state has to be read again until the search
    /// ends. The 60 seconds are real time.
    /// </summary>
    private static void WaitForTheSearch(Func<bool> searching) =>
        Assert.True(SpinWait.SpinUntil(() => !searching(), TimeSpan.FromSeconds(60)), "the search never ended");

    /// <summary>
    /// The texts must match the InlineData below. Any other text, such as "nothing happened",
    /// changes nothing. The awaited count is 2 because the human's play is the first.
    /// </summary>
    private static void Meanwhile(MatchFixture f, string what)
    {
        if (what == "the seat played on its own")
            f.Host.Until(() => f.Log.Count("play") == 2, 5f, "the computer's move");
        else if (what == "a new game began")
            f.Controller.StartGame();
    }

    [Theory]
    [InlineData("nothing happened", true)]
    [InlineData("the seat played on its own", false)]
    [InlineData("a new game began", false)]
    public void AnAnswer_IsTakenOnlyAtTheTurnItWasAskedFor(string what, bool taken)
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Load(Position);
        HumanPlays(f, "3-6");
        var computer = f.Controller.Mode.Players[1];
        // This search is separate from the fixture's own computer seat, which is why that seat can
        // play the turn while the answer is still waiting.
        var search = new ExpertSeatSearch();

        search.Start(f.Controller.Mode, computer, ExpertSetting.For(f.Controller.Mode, seed: 3));
        WaitForTheSearch(() => search.IsSearching);
        Meanwhile(f, what);

        // The answer is asked for with the current game, which after StartGame is no longer the
        // one the search was given.
        Assert.True(taken == search.TryTakeAnswer(f.Controller.Mode, computer, out var move), what);
        if (taken)
            Assert.Contains(move.Tile, f.Controller.Mode.GetPlayableTilesForTurn(computer));
    }

    [Fact]
    public void AnExpertSeat_ThinksWhileFramesRun_AndPlaysOnceOnTheFrameThread()
    {
        var f = ExpertTable();
        int start = HumanPlays(f, "3-6");
        var computer = Assert.IsType<AiController>(f.Actors.GetBySeatType(ActorSeatType.Top));

        f.Host.Until(() => computer.IsThinking, 5f, "the Expert's search");
        WaitForTheSearch(() => computer.IsThinking);
        // The answer is ready but not yet played; these frames let the seat pick it up, and a
        // second play would show too.
        f.Host.Step(40);

        Assert.Equal(1, f.Log.Events.Count(e => e.Actor == computer && e.Name == "play"));
        // Frame 14 is the decision delay of 0.7 s, the earliest possible play. The range runs to
        // 59 because the exact frame is not fixed.
        Assert.Matches("^play@(1[4-9]|[2-5][0-9])$", ComputerSteps(f, start));
    }

    [Fact]
    public void APauseDuringTheSearch_DropsItsAnswer_AndTheSeatPlaysOnceAfterTheResume()
    {
        var f = ExpertTable();
        HumanPlays(f, "3-6");
        var computer = Assert.IsType<AiController>(f.Actors.GetBySeatType(ActorSeatType.Top));
        f.Host.Until(() => computer.IsThinking, 5f, "the Expert's search");

        f.Pause.Pause();
        WaitForTheSearch(() => computer.IsThinking);
        // The search has ended, but no play may come while the game is paused.
        f.Host.Step(40);
        Assert.Equal(0, f.Log.Events.Count(e => e.Actor == computer && e.Name == "play"));

        f.Pause.Resume();
        // IsThinking was false before the resume, so seeing it true again proves that a new search
        // was started and the old answer was not used.
        f.Host.Until(() => computer.IsThinking, 5f, "the search again after the resume");
        WaitForTheSearch(() => computer.IsThinking);
        f.Host.Step(40);
        Assert.Equal(1, f.Log.Events.Count(e => e.Actor == computer && e.Name == "play"));
    }

    private static MatchFixture ExpertTable()
    {
        var f = new MatchFixture(GameModeType.Draw);
        // The level has to be set before Load sets up the seats.
        f.Data.State.Ai.DifficultyLevel = AiDifficultyLevel.Expert;
        return f.Load(Position);
    }
}
