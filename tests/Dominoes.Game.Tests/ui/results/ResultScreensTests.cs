/*
 * Ends hands and games in a ResultsFixture and checks which result screens appear, when, with what
 * texts and where on the window. A test builds the fixture, sets hands, scores or advertising,
 * calls FinishMatch or FinishGame, runs the host past a delay and reads the screens. What it sets
 * has to be set before the finish, since the screens are filled from it.
 * ActorControllerRegistry.Instance is static and is read after the fixture has been built. Margins
 * of 0.1 to 0.5 seconds around the delays keep the checks off the exact moment of change.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui.Advertising;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Results;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Results;

public sealed class ResultScreensTests
{
    [Fact]
    public void FourPlayers_ThePartnersTilesFollowTheHumansUnderOneAnchor_TheOpponentsShareTheOther()
    {
        var f = new ResultsFixture(GameModeType.Draw, players: 4);
        var finish = f.MatchFinish;
        // Gathered before the hand is finished, from the hands themselves. The human's tiles go in
        // first, as the order of the icons is compared too.
        var expectedMine = f.Find<UiMyHandTileList>().ActualViews.Select(v => v.Tile!).ToList();
        var expectedTheirs = new List<Tile>();
        int myTeam = ActorControllerRegistry.Instance!.HumanTeam;
        foreach (var hand in finish.OtherHands)
        {
            // Seats on the human's team add to the same list, so with four players the partner's
            // tiles come straight after the human's.
            var actor = ActorControllerRegistry.Instance.GetBySeatType(hand.SeatType)!;
            (actor.PlayerReference.Team == myTeam ? expectedMine : expectedTheirs).AddRange(hand.ActualViews.Select(v => v.Tile!));
        }

        f.FinishMatch();
        f.Host.RunFor(finish.DelayAfterMatchFinishEvent + 0.1f);

        // The anchor an icon hangs under tells its side. Where keeps the order of Icons, which the
        // comparisons rely on.
        var mine = finish.Icons.Where(i => i.Node.Parent == finish.MyTeamAnchor!.Node).ToList();
        var theirs = finish.Icons.Where(i => i.Node.Parent == finish.OppTeamAnchor!.Node).ToList();
        Assert.Equal(expectedMine, mine.Select(i => i.Tile!));
        Assert.Equal(expectedTheirs, theirs.Select(i => i.Tile!));
        Assert.Equal(10, expectedMine.Count); // two hands of five
        Assert.Equal(10, expectedTheirs.Count);
        var size = ResultScreensBuilder.IconSize;
        int n = finish.NumberOfTilesInRow;
        // Column is i % n and row is i / n, with rows going down as negative y. With five in a
        // row, icon 7 belongs at two widths across and one height down.
        foreach (var side in new[] { mine, theirs })
            for (int i = 0; i < side.Count; i++)
                Assert.Equal(new Vector2(size.X * (i % n), -size.Y * (i / n)), side[i].Target);
    }

    [Fact]
    public void WithFiveInARow_TheSixthIconStartsTheSecondRow_AndTheIconsGlideIntoPlace()
    {
        var f = new ResultsFixture(GameModeType.Block);
        var finish = f.MatchFinish;
        // Set before the finish, because the targets are worked out when the icons are made.
        finish.NumberOfTilesInRow = 5;

        f.FinishMatch();
        f.Host.RunFor(finish.DelayAfterMatchFinishEvent + 0.1f);
        var mine = finish.Icons.Where(i => i.Node.Parent == finish.MyTeamAnchor!.Node).ToList();
        Assert.Equal(7, mine.Count);
        var size = ResultScreensBuilder.IconSize;
        // Indexes 0 to 4 fill the first row, so index 4 is its last place and index 5 returns to x
        // = 0 one row lower.
        Assert.Equal(new Vector2(size.X * 4, 0f), mine[4].Target);
        Assert.Equal(new Vector2(0f, -size.Y), mine[5].Target);
        Assert.NotEqual(mine[5].Target, mine[5].RectTransform.AnchoredPosition); // still on its way from the hand

        f.Host.RunFor(2f);
        // The glide is checked by nearness, since it need not land on the exact value.
        Assert.True(Vector2.Distance(mine[5].Target, mine[5].RectTransform.AnchoredPosition) < 1f);
    }

    [Fact]
    public void TheEndOfAHand_ComesInTheOrderOfItsDelays_AndTheNextMatchClearsIt()
    {
        var f = new ResultsFixture(GameModeType.Block);
        var finish = f.MatchFinish;
        var result = f.MatchResult;
        var hands = finish.HideOnShow;
        // Makes sure the hint is among the nodes hidden with the hands, as the checks on the whole
        // list would pass without it.
        Assert.Contains(hands, h => h.Name == "HintSlot");
        var timeline = new List<string>();
        // Names the pieces now visible in a fixed order. Nulls are dropped, so an empty string
        // means that none of them shows and the hands are not all hidden.
        string State() => string.Join(",", new[]
        {
            f.Shown(finish.Content) ? "tiles" : null,
            f.Shown(f.Badge.Content) ? "badge" : null,
            finish.TextFinalScore!.Text.Length > 0 ? "line" : null,
            f.Shown(result.Content) ? "panel" : null,
            hands.All(h => !h.ActiveSelf) ? "hands hidden" : null,
        }.Where(s => s is not null));

        f.FinishMatch();
        float now = 0f;
        // Moments counted from the finish, in pairs around each change: the tiles and badge come
        // between 0.9 and 1.1, the score line between 2.1 and 2.3, the panel between 3.4 and 3.6.
        // RunFor takes a duration, hence the difference from the last moment.
        foreach (float t in new[] { 0.9f, 1.1f, 2.1f, 2.3f, 3.4f, 3.6f })
        {
            f.Host.RunFor(t - now);
            now = t;
            timeline.Add(State());
        }

        Assert.Equal([
            "",
            "tiles,badge,hands hidden",
            "tiles,badge,hands hidden",
            "tiles,badge,line,hands hidden",
            "tiles,badge,line,hands hidden",
            "tiles,badge,line,panel,hands hidden",
        ], timeline);

        // Starting the next match must undo everything: screens gone, hands active again and the
        // icons removed.
        result.ContinueButton!.Click();
        f.Host.Step();
        Assert.Equal("", State());
        Assert.True(hands.All(h => h.ActiveSelf));
        Assert.Empty(finish.Icons);
    }

    [Fact]
    public void ContinuePressedTwice_StartsOneMatch()
    {
        var f = new ResultsFixture(GameModeType.Block);
        f.FinishMatch();
        f.Host.RunFor(f.MatchResult.AppearanceDelay + 0.2f);
        int before = f.Starts.Count;

        var button = f.MatchResult.ContinueButton!;
        // Worked out once, before the first click, so that the second lands on the same spot even
        // if the panel has gone by then.
        var onScreen = RectTransform.WorldToScreen(f.Host.App, button.RectTransform.WorldCenter);
        f.Host.Click(onScreen);
        f.Host.Click(onScreen);
        // These two calls go round the pointer, so a hidden panel can't be what stops them. The
        // handler itself has to ignore the repeat.
        button.Click();
        f.MatchResult.OnContinue();
        f.Host.Step(3);

        Assert.Equal(before + 1, f.Starts.Count);
    }

    [Fact]
    public void APause_PostponesTheResultScreensByThePausedTime()
    {
        var f = new ResultsFixture(GameModeType.Block);
        f.FinishMatch();
        f.Host.RunFor(1f);
        f.Pause.Pause();
        f.Host.RunFor(2f);
        f.Pause.Resume();

        // With the second run before the pause this makes the delay less 0.2 seconds of unpaused
        // time. If the two paused seconds counted, the panel would already be up. The next 0.4
        // seconds carry it 0.2 past the delay.
        f.Host.RunFor(f.MatchResult.AppearanceDelay - 1f - 0.2f);
        Assert.False(f.Shown(f.MatchResult.Content));
        f.Host.RunFor(0.4f);
        Assert.True(f.Shown(f.MatchResult.Content));
    }

    [Fact]
    public void AFullScreenBannerHoldsContinueThreeSecondsOfRealTime_WhichAPauseDoesNotStretch()
    {
        var f = new ResultsFixture(GameModeType.Block);
        var ads = new ShownBanners();
        // Its end banner reports that it was shown, which is what makes the panel hold the button
        // back.
        f.MatchResult.Advertising = ads;
        f.FinishMatch();
        f.Host.RunFor(f.MatchResult.AppearanceDelay + 0.1f);
        Assert.True(f.Shown(f.MatchResult.Content));
        Assert.False(f.MatchResult.ContinueButton!.Interactable);
        Assert.Equal(1, ads.FooterHidden);

        f.Pause.Pause();
        // About 0.1 seconds have passed since the panel came, so this reaches 2.8 of the three
        // seconds and the next run 3.2. The pause stays on throughout, so a wait in game time
        // would never end here.
        f.Host.RunFor(2.7f);
        Assert.False(f.MatchResult.ContinueButton.Interactable);
        f.Host.RunFor(0.4f);
        Assert.True(f.MatchResult.ContinueButton.Interactable);
    }

    [Fact]
    public void WithoutAdvertising_ContinueIsReadyAsSoonAsThePanelShows()
    {
        var f = new ResultsFixture(GameModeType.Block);
        f.FinishMatch();
        f.Host.RunFor(f.MatchResult.AppearanceDelay + 0.15f);
        Assert.True(f.Shown(f.MatchResult.Content));
        Assert.True(f.MatchResult.ContinueButton!.Interactable);
        // With no middle banner to show, its place must not be left standing empty on the panel.
        Assert.False(f.MatchResult.MiddleBannerPlaceholder!.Node.ActiveSelf);
    }

    /// <summary>
    /// The last tile played gives the full 8 seconds, during which the left-over tiles and the
    /// badge show. Reaching the goal in mid-hand gives half of that and shows neither.
    /// </summary>
    [Theory]
    [InlineData(GameFinishedReason.EmptyHand, 8f, true)]
    [InlineData(GameFinishedReason.ScoreGoalReached, 4f, false)]
    public void TheGameResult_ShowsAfterItsDelayOrHalfOfIt_WithLeftOverTilesOnlyAtTheEndOfAHand_GoneOnceItShows(
        GameFinishedReason reason, float delay, bool leftOvers)
    {
        var f = new ResultsFixture(GameModeType.AllFives);
        var game = f.GameResult;

        f.FinishGame(ActorControllerRegistry.Instance!.HumanTeam, reason);
        // Stops 0.2 seconds short of the delay; the later run of 0.3 goes 0.1 past it.
        f.Host.RunFor(delay - 0.2f);
        Assert.False(f.Shown(game.Content));
        Assert.Equal(leftOvers, f.Shown(f.MatchFinish.Content));
        Assert.Equal(leftOvers, f.Shown(f.Badge.Content));
        Assert.Equal("", f.MatchFinish.TextFinalScore!.Text); // no hand points line at a game's end
        Assert.False(f.Shown(f.MatchResult.Content));

        f.Host.RunFor(0.3f);
        Assert.True(f.Shown(game.Content));
        Assert.False(f.Shown(f.MatchFinish.Content));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameResult_ShowsTheTrophyOfTheOutcome_FireworksOnlyForAWin(bool won)
    {
        var f = new ResultsFixture(GameModeType.Block);
        var game = f.GameResult;
        int me = ActorControllerRegistry.Instance!.HumanTeam;
        // The scores are written into the mode by hand, because the screen reads them from there
        // while the winner is passed in separately.
        f.Controller.Mode.TeamScore[me] = won ? 104 : 35;
        f.Controller.Mode.TeamScore[Team.GetOpponent(me)] = won ? 40 : 100;

        f.FinishGame(won ? me : Team.GetOpponent(me), GameFinishedReason.EmptyHand);
        f.Host.RunFor(game.DelayBeforeAppear + 0.2f);

        Assert.Equal(won, game.WinTrophy!.ActiveSelf);
        Assert.Equal(!won, game.LoseTrophy!.ActiveSelf);
        Assert.Equal(won, game.Rocket!.IsPlaying);
        // The human's team comes first in both pairs, so swapped sides would fail even though the
        // numbers are right.
        Assert.Equal((won ? "104" : "35", won ? "40" : "100"), (game.MyTeamScore!.Text, game.OppTeamScore!.Text));
        Assert.Contains(f.Host.Audio.Played, p => p.Clip.Name == (won ? "win_fanfare" : "end_of_hand"));
    }

    [Fact]
    public void PlayAgain_StartsOneNewGame_AndStopsTheFireworks()
    {
        var f = new ResultsFixture(GameModeType.Block);
        var game = f.GameResult;
        var finished = f.Controller.Mode;
        f.FinishGame(ActorControllerRegistry.Instance!.HumanTeam, GameFinishedReason.ScoreGoalReached);
        // A game won by reaching the goal waits half the delay, so this is just after the result
        // has appeared.
        f.Host.RunFor(game.DelayBeforeAppear / 2f + 0.2f);

        game.PlayAgainButton!.Click();
        // Taken between the two clicks: it must differ from the finished game, and the second
        // click must not replace it with yet another.
        var started = f.Controller.Mode;
        game.PlayAgainButton.Click();
        f.Host.Step(2);

        Assert.NotSame(finished, started);
        Assert.Same(started, f.Controller.Mode);
        Assert.False(game.Rocket!.IsPlaying);
        Assert.False(f.Shown(game.Content));
        // The button has to be usable again for the end of the new game.
        Assert.True(game.PlayAgainButton.Interactable);
    }

    /// <summary>
    /// The second value is the index of the player whose hand is emptied, and -1 leaves every hand
    /// with tiles, which reads as blocked. Player 0 is the human; with four players 2 is the
    /// partner and 1 an opponent.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "You played your last tile!")]
    [InlineData(2, 1, "The computer played its last tile.")]
    [InlineData(4, -1, "Blocked: nobody can play.")]
    [InlineData(4, 2, "Your partner played their last tile!")]
    [InlineData(4, 1, "An opponent played their last tile.")]
    public void TheEndOfAHand_SaysWhyItEnded_AndEachSidesPipsLeft(int players, int emptyHand, string reason)
    {
        var f = new ResultsFixture(GameModeType.Block, players);
        var mode = f.Controller.Mode;
        if (emptyHand >= 0) mode.Players[emptyHand].SetNewHand([]);
        int me = ActorControllerRegistry.Instance!.HumanTeam;

        f.FinishMatch();
        f.Host.RunFor(f.MatchFinish.DelayAfterMatchFinishEvent + 0.1f);

        var explanation = f.Find<UiMatchFinishExplanation>();
        Assert.Equal(reason, explanation.Reason!.Text);
        // The expected numbers come from the mode, so the test does not depend on which tiles were
        // dealt.
        Assert.Equal($"{mode.GetTeamHandsValue(me)} pips left", explanation.MyTeamPoints!.Text);
        Assert.Equal($"{mode.GetTeamHandsValue(Team.GetOpponent(me))} pips left", explanation.OppTeamPoints!.Text);
    }

    /// <summary>
    /// Node names as the scene gives them, looked up by exact text, so a renamed node has to be
    /// renamed here too.
    /// </summary>
    private static readonly string[] HudPieces =
    [
        "ScoreBox", "BoneyardCounter", "BoardCounter", "HomeSlot", "NewGameSlot", "SettingsSlot",
        "PlateBottom", "PlateTop", "PlateLeft", "PlateRight", "HintSlot", "HandTip",
    ];

    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 4)]
    [InlineData(1024, 768, 4)]
    [InlineData(1280, 1024, 2)]
    [InlineData(960, 540, 2)]
    [InlineData(2560, 1080, 4)]
    public void TheResultCards_CoverNoPieceOfTheTableStillShown(int width, int height, int players)
    {
        var f = new ResultsFixture(GameModeType.AllFives, players);
        // The window is resized after the scene is built, and the step lets the layout follow
        // before anything is measured.
        f.Host.ScreenSize = new Vector2(width, height);
        f.Host.Step();
        // Hidden pieces are skipped below, so without this check the test could pass with no
        // counters on the table at all.
        Assert.True(f.Shown(f.NodeNamed("BoneyardCounter")) && f.Shown(f.NodeNamed("BoardCounter")), "the counters show in play");

        f.FinishMatch();
        // Just before the panel, which comes between 3.4 and 3.6 seconds. The tip is shown now so
        // that it would still be up when the panel arrives.
        f.Host.RunFor(3.4f);
        f.Find<UiHandTip>().Show("Wait for your turn"); // a key pressed just before the panel comes
        f.Host.RunFor(0.6f); // the left-overs and the panel below them, grown in
        AssertUncovered(f, f.MatchFinish.Content!, f.MatchResult.Content!);

        f.MatchResult.ContinueButton!.Click();
        f.Host.Step();
        // The hand's cards are cleared first, so that the game result is measured alone. Five
        // seconds is past the four it waits when the goal is reached.
        f.FinishGame(ActorControllerRegistry.Instance!.HumanTeam, GameFinishedReason.ScoreGoalReached);
        f.Host.RunFor(5f);
        AssertUncovered(f, f.GameResult.Content!.FindChild("Card")!);
    }

    private static void AssertUncovered(ResultsFixture f, params Node[] cards)
    {
        foreach (var card in cards)
        {
            Assert.True(f.Shown(card), $"{card.Name} is up");
            var c = card.RectTransform!.ScreenRect;
            // && binds tighter than ||, so the Content check applies just to pieces that have such
            // a child. The others are judged by their own visibility.
            foreach (var piece in HudPieces)
            {
                var other = f.NodeNamed(piece);
                // A seat's plate is there for every seat; it shows only while someone sits there.
                if (!f.Shown(other) || other.FindChild("Content") is { } content && !f.Shown(content)) continue;
                var r = other.RectTransform!.ScreenRect;
                // Two rectangles overlap when each begins before the other ends on both axes. The
                // comparisons are strict, so a card ending at x = 300 may touch a piece that
                // begins there.
                Assert.False(c.X < r.XMax && r.X < c.XMax && c.Y < r.YMax && r.Y < c.YMax,
                    $"{card.Name} {c} covers {piece} {r} at {f.Host.ScreenSize}");
            }
        }
    }

    /// <summary>
    /// Pairs each supported language with two and four seats, as the names of the sides differ with
    /// the number of players.
    /// </summary>
    public static TheoryData<string, int> LanguagesAndSeats()
    {
        var data = new TheoryData<string, int>();
        foreach (var code in SupportedLanguages.Codes)
            foreach (int players in new[] { 2, 4 })
                data.Add(code, players);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSeats))]
    public void EachSidesNameAndPipsLeft_StandOnOneLineApart_InsideTheCard(string language, int players)
    {
        var f = new ResultsFixture(GameModeType.Draw, players, language: language);
        f.FinishMatch();
        f.Host.RunFor(f.MatchFinish.DelayAfterMatchFinishEvent + 0.1f);

        var card = f.MatchFinish.Content!.RectTransform!.ScreenRect;
        foreach (var side in new[] { "MyTeam", "OppTeam" })
        {
            var name = f.Label(side + "Side");
            var pips = f.Label(side + "Points");
            Assert.NotEqual("", name.Text);
            Assert.NotEqual("", pips.Text);
            var (a, b) = (name.RectTransform.ScreenRect, pips.RectTransform.ScreenRect);
            // The name stands to the left of the pips. Their edges may meet but not cross.
            Assert.True(a.XMax <= b.X, $"{name.Text} {a} runs into {pips.Text} {b}");
            foreach (var label in new[] { name, pips })
            {
                var r = label.RectTransform.ScreenRect;
                Assert.True(r.X >= card.X && r.XMax <= card.XMax, $"{label.Text} {r} leaves the card {card}");
                // One line at its rectangle's height, whole: shrunk if need be, never broken in two or cut.
                Assert.True(label.PreferredSize.X <= label.RectTransform.Rect.Width + 0.01f, $"{label.Text} is cut");
                // A single line is no taller than its font size, while a text broken in two would
                // need about twice that.
                Assert.True(label.PreferredSize.Y <= label.ShownFontSize + 0.01f, $"{label.Text} breaks into lines");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSeats))]
    public void TheHandResultsButtons_StandClearOfItsTexts(string language, int players)
    {
        var f = new ResultsFixture(GameModeType.AllFives, players, language: language);
        f.FinishMatch();
        // Past the moment the panel appears, with some time left for it to grow to full size
        // before the rectangles are read.
        f.Host.RunFor(4f);

        var panel = f.MatchResult.Content!;
        var buttons = new[] { "ReviewHand", "Continue" }.Select(n => panel.FindChild(n)!).ToList();
        Assert.All(buttons, b => Assert.True(f.Shown(b), $"{b.Name} shows"));
        var texts = new List<Label>();
        panel.GetComponentsInChildren(texts);
        foreach (var button in buttons)
        {
            var r = button.RectTransform!.ScreenRect;
            // Labels inside either button are left out, since a button's own caption lies within
            // its rectangle and would always count as covered.
            foreach (var text in texts.Where(t => !buttons.Any(b => t.Node.IsDescendantOf(b))))
            {
                var t = text.RectTransform.ScreenRect;
                Assert.False(r.X < t.XMax && t.X < r.XMax && r.Y < t.YMax && t.Y < r.YMax, $"{button.Name} {r} covers \"{text.Text}\" {t}");
            }
        }
    }

    [Fact]
    public void TheResultPanels_AreDrawnOverEveryTileOfTheTableAndTheHands()
    {
        var f = new ResultsFixture(GameModeType.Block);
        f.FinishMatch();
        f.Host.RunFor(f.MatchResult.AppearanceDelay + 0.5f); // the table is being cleared meanwhile

        var calls = f.Host.Renderer.Calls;
        // The Continue caption stands for the panel in the draw order: what is drawn later lies on
        // top.
        int panel = calls.ToList().FindIndex(c => c.Kind == DrawCallKind.Text && c.Text == "Continue");
        Assert.True(panel > 0, "the match result is drawn");
        // Tile sprites are told by the underscore in their names, so another sprite named that way
        // would count as a tile too.
        int lastTile = calls.ToList().FindLastIndex(c => c.Kind == DrawCallKind.Sprite && c.Sprite!.Name.Contains('_'));
        // Needed before the next check, whose message is built even when it passes and would index
        // the calls with -1 if no tile had been drawn.
        Assert.True(lastTile >= 0, "tiles are drawn");
        Assert.True(lastTile < panel, $"a tile sprite ({calls[lastTile].Sprite!.Name}) is drawn after the panel");
    }

    /// <summary>
    /// Advertising that claims a full-screen banner at the end of a game, has no middle banner and
    /// counts how often the footer is hidden. The remaining calls do nothing.
    /// </summary>
    private sealed class ShownBanners : IAdvertising
    {
        public int FooterHidden { get; private set; }

        public void ShowInterstitialAds() { }

        public void ShowFullscreenStartGameBanner() { }

        public bool ShowFullscreenEndGameBanner() => true;

        public void HideFooterBanner() => FooterHidden++;

        public void ShowFooterBanner() { }

        public bool IsMiddleBannerAvailable() => false;

        public void ShowMiddleRectBanner(RectTransform placeholder) { }

        public void HideMiddleRectBanner() { }
    }
}
