/*
 * Plays real hands between four computer seats on the headless host and opens the review screen
 * over the result. The constructor builds the match and the screen, StepUntil runs frames until a
 * stage of the game is reached, and Press sends a key and lets one frame handle it. The tests then
 * read the review's state, the focused control or the history and statistics kept in the mode
 * state. Seat 0 counts as the player, though the computer plays it too.
 */
using System.Numerics;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Review;

namespace Dominoes.Game.Tests.Ui.Review;

/// <summary>The review screen over a finished hand: stepped by keys, judged beside the frames, counted in the statistics once.</summary>
public sealed class UiHandReviewTests
{
    private readonly MatchFixture _game;
    private readonly UiReviewOpener _opener;

    public UiHandReviewTests() : this(goal: 1000)
    {
    }

    /// <summary>
    /// The goal is set on the state before Build starts the match. With 1000 the tests can look at
    /// a single finished hand while the game goes on; the last test asks for 20 and for automatic
    /// continuing, so that hands follow one another until the game is over.
    /// </summary>
    private UiHandReviewTests(int goal, float? autoContinue = null)
    {
        _game = new MatchFixture(GameModeType.Draw, players: 4, seed: 8);
        _game.ModeState.GoalScore = goal;
        _game.Build(allSeatsComputer: true, autoContinue: autoContinue).Host.Step();
        _opener = ReviewScreenBuilder.Build(_game.Host.App);
        // A budget counted in samples, without a time limit, keeps the amount of judging the same
        // on a slow machine, and 100 samples keep it short.
        _opener.Review.Budget = new ExpertBudget(Samples: 100, TimeLimit: null);
    }

    private UiHandReview Review => _opener.Review;

    /// <summary>
    /// Gives up after 3000 frames, so a stage that is not reached fails the test with its name
    /// instead of hanging it.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        for (int frame = 0; frame < 3000 && !condition(); frame++)
        {
            _game.Host.Step();
            // The judging runs beside the frames and needs real time, not just game time. The
            // early frames merely yield; from frame 201 on each sleeps 1 ms, so a long wait does
            // not use up its frames before the work is done.
            Thread.Sleep(frame > 200 ? 1 : 0);
        }
        Assert.True(condition(), what);
    }

    private void Press(KeyboardKeys key)
    {
        _game.Host.PressKeys(key);
        _game.Host.Step();
    }

    [Fact]
    public void DuringAHand_NothingIsReviewed_AndTheCardsButtonWaitsForTheHandsEnd()
    {
        var button = UiKit.Button(_opener.Node, "ReviewHand", "Review hand", Vector2.Zero, new Vector2(170f, 40f), () => { });
        // From here on the opener decides whether the button can be clicked, which the two
        // Interactable checks below rely on.
        _opener.AddButton(button);
        StepUntil(() => _game.Controller.Mode.Board.TilesOnBoard > 0, "a tile played");
        Press(KeyboardKeys.R);
        Assert.False(Review.IsOpen);
        Assert.False(button.Interactable);

        StepUntil(() => !_game.Controller.Mode.IsMatchInProgress, "the hand's end");
        // One more frame lets the opener notice the end of the hand and enable the button.
        _game.Host.Step();
        Assert.True(button.Interactable);
        button.Click();
        Assert.True(Review.IsOpen);
    }

    [Fact]
    public void TheRKey_OpensTheFinishedHandOnItsLastStep_AndTheKeysStepThroughIt()
    {
        StepUntil(() => !_game.Controller.Mode.IsMatchInProgress, "the hand's end");
        int moves = _game.ModeState.History!.Count;

        Press(KeyboardKeys.R);

        Assert.True(Review.IsOpen);
        // Steps run from 0, before the first move, to the number of moves: a hand of 12 moves has
        // 13 positions. The review opens on the last one, and the keys below stop at both ends
        // instead of wrapping round.
        Assert.Equal((moves, moves), (Review.Step, Review.Steps));
        Press(KeyboardKeys.Home);
        Assert.Equal(0, Review.Step);
        Press(KeyboardKeys.Left);
        Assert.Equal(0, Review.Step);
        Press(KeyboardKeys.Right);
        Assert.Equal(1, Review.Step);
        Press(KeyboardKeys.End);
        Assert.Equal(moves, Review.Step);
        Press(KeyboardKeys.Right);
        Assert.Equal(moves, Review.Step);
        Review.Close();
        Assert.False(Review.IsOpen);
    }

    [Fact]
    public void WhileOpen_TheReviewHasTheKeys_EnterClosesItAndNeverPressesTheCardBelow()
    {
        // The hand's result card as the screen has it: a canvas under the review's, its Continue focused.
        var card = UiKit.Canvas(_game.Host.App, "Card", ResultScreensBuilder.SortOrder).Node;
        int continued = 0;
        var next = UiKit.Button(card, "Continue", "Continue", Vector2.Zero, new Vector2(180f, 64f), () => continued++);
        // Makes Continue the card's main action, so it holds the focus before the review opens and
        // would take Enter if the review let the key through.
        card.AddComponent(new FocusScope { MainAction = () => next });
        StepUntil(() => !_game.Controller.Mode.IsMatchInProgress, "the hand's end");
        _game.Host.Step();
        Assert.Same(next, _game.Host.App.Focus.Focused);

        Press(KeyboardKeys.R);
        _game.Host.Step();
        Assert.True(Review.IsOpen);
        Assert.Same(Review.CloseButton, _game.Host.App.Focus.Focused);
        Press(KeyboardKeys.Enter);

        Assert.False(Review.IsOpen);
        // Enter closed the review and was used up by it; a count of 1 would mean the same key
        // press had also continued the game.
        Assert.Equal(0, continued);
        _game.Host.Step();
        // Once the review is gone, the focus goes back to the card's button a frame later.
        Assert.Same(next, _game.Host.App.Focus.Focused);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheCloseButtonAndItsFocusRing_StayInTheWindow_ClearOfTheTextsAroundIt(int width, int height)
    {
        // The size is set before the review opens, so the screen is laid out for that window from
        // its first frame.
        _game.Host.ScreenSize = new Vector2(width, height);
        StepUntil(() => !_game.Controller.Mode.IsMatchInProgress, "the hand's end");
        Press(KeyboardKeys.R);
        _game.Host.Step();
        var focus = _game.Host.App.Focus;
        Assert.Same(Review.CloseButton, focus.Focused);

        var r = Review.CloseButton!.RectTransform.ScreenRect;
        // The ring is drawn outside the button, so the room it needs on every side is its gap plus
        // its thickness: a gap of 3 and a thickness of 2 would need 5 pixels.
        float ring = focus.RingGap + focus.RingThickness;
        Assert.True(r.X - ring >= 0f && r.Y - ring >= 0f && r.XMax + ring <= width && r.YMax + ring <= height,
            $"the ring around {r} leaves the {width}x{height} window");
        foreach (var text in new[] { Review.SummaryText, Review.StepText, Review.JudgementText })
        {
            var t = text.RectTransform.ScreenRect;
            // Two rectangles overlap when each starts before the other ends, both across and down.
            // Edges that merely touch do not count.
            Assert.False(r.X < t.XMax && t.X < r.XMax && r.Y < t.YMax && t.Y < r.YMax, $"Close {r} covers {text.Node.Name} {t}");
        }
    }

    [Fact]
    public void ThePlayersPlays_AreJudgedAndKept_AndTheHandCountsInTheStatisticsOnce()
    {
        StepUntil(() => !_game.Controller.Mode.IsMatchInProgress, "the hand's end");
        // The list holds the same move objects as the history, so the judgements the review stores
        // on them show up here without a new query.
        var plays = _game.ModeState.History!.Where(m => m.Seat == 0 && m.IsPlay).ToList();

        _opener.Open();
        StepUntil(() => !Review.IsJudging && plays.All(m => m.Judgement is not null), "every play of seat 0 judged");
        // The statistics are read a frame after the judging ends, to give the review time to enter
        // the hand.
        _game.Host.Step();
        var statistics = _game.ModeState.Statistics;
        Assert.Equal(plays.Count, statistics.ReviewedPlays);
        // Compared to six decimals, because sums of doubles may differ in their last digits when
        // added in another order.
        Assert.Equal(plays.Sum(m => m.Judgement!.CostPoints), statistics.ReviewPointsLost, 6);
        // The other seats' moves, and the player's own draws and passes, must stay without a
        // judgement.
        Assert.All(_game.ModeState.History!.Where(m => m.Seat != 0 || !m.IsPlay), m => Assert.Null(m.Judgement));

        Review.Close();
        _opener.Open();
        StepUntil(() => !Review.IsJudging, "the review open again");
        _game.Host.Step();
        // Opening the hand a second time leaves the count as it was; a second entry would have
        // doubled it.
        Assert.Equal(plays.Count, statistics.ReviewedPlays);
    }

    [Fact]
    public void OnceTheGameIsOver_ItsLastHandIsReviewed()
    {
        // The test runner has already built this instance with a goal of 1000, so a second one
        // with its own match is made here. Everything below must go through it and not through
        // this instance's fields.
        var test = new UiHandReviewTests(goal: 20, autoContinue: 0.5f);
        test.StepUntil(() => !test._game.Controller.Mode.IsGameInPorgress, "the game's end");
        // By now the state has no mode, but its history still holds the last hand, and the review
        // has to work from that alone.
        Assert.Null(test._game.ModeState.Mode);

        test.Press(KeyboardKeys.R);

        Assert.True(test.Review.IsOpen);
        Assert.Equal(test._game.ModeState.History!.Count, test.Review.Steps);
    }
}
