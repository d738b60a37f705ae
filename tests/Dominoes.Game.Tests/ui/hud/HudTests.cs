/*
 * Checks the match display on a HudFixture game: score totals, the turn marker, pass bubbles, side
 * names, counters and the buttons for home, new game and settings. A test puts the game in a known
 * state, emits the event or calls the button's handler itself, runs the host for a while and reads
 * the label or node. Confirmation questions are not clicked: the fixture collects them in
 * Questions and the test invokes OnOk. MenuRequests counts the requests to load the menu.
 */
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Hud;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Hud;

public sealed class HudTests
{
    /// <summary>
    /// An empty tile list for the emitted turn scores, whose tests look only at the totals.
    /// </summary>
    private static readonly Tile[] NoTiles = [];

    [Fact]
    public void TwoTurnScoresInsideTheDelay_EachWritesItsOwnTotalsWhenItsDelayEnds()
    {
        var f = new HudFixture(GameModeType.AllFives);
        f.Match.Pause.Pause(); // the computer seats stay still; the display's own delays do not wait on the pause
        var mode = f.Controller.Mode;
        var mine = f.Text("MyTeamScore");
        int me = ActorControllerRegistry.Instance!.HumanTeam;

        // Counted from the first event, the second comes at 0.5 and the label is read at 0.9, 1.1
        // and 1.6. The first delay must therefore end between 0.9 and 1.1, and the second between
        // 1.1 and 1.6.
        mode.TeamScore[me] = 10;
        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(me, NoTiles, 10));
        f.Match.Host.RunFor(0.5f);
        mode.TeamScore[me] = 25;
        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(me, NoTiles, 15));

        f.Match.Host.RunFor(0.4f);
        Assert.Equal("0", mine.Text);
        f.Match.Host.RunFor(0.2f);
        // The mode already holds 25 here, so a 10 proves that the display kept the totals from the
        // moment of the event and did not read them when the delay ended.
        Assert.Equal("10", mine.Text);
        f.Match.Host.RunFor(0.5f);
        Assert.Equal("25", mine.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TotalsOfATurnScore_AreDroppedWhenANewGameStartsOrOneIsLoadedInsideTheDelay(bool newGame)
    {
        var f = new HudFixture(GameModeType.AllFives);
        f.Match.Pause.Pause(); // the computer seats stay still; the display's own delays do not wait on the pause
        int me = ActorControllerRegistry.Instance!.HumanTeam;
        f.Controller.Mode.TeamScore[me] = 40;
        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(me, NoTiles, 40));
        // Still inside the delay, so the 40 is waiting to be written when the game is replaced.
        f.Match.Host.RunFor(0.3f);

        if (newGame)
        {
            f.Controller.StartGame();
        }
        else
        {
            // 5 differs from both the starting 0 and the pending 40, so the final text tells which
            // total was written last.
            f.Controller.Mode.TeamScore[me] = 5;
            f.Events.Emit<IMatchLoad>(e => e.OnMatchLoad());
        }
        // Runs well past the end of the delay, when a total that had not been dropped would have
        // overwritten the label.
        f.Match.Host.RunFor(2f);

        Assert.Equal(newGame ? "0" : "5", f.Text("MyTeamScore").Text);
    }

    /// <summary>
    /// The test compares these as text: anything but "match finished" takes the game finished
    /// branch.
    /// </summary>
    public static TheoryData<string> MatchEnds => new() { "match finished", "game finished" };

    [Theory]
    [MemberData(nameof(MatchEnds))]
    public void YourTurnMarker_ShowsOnTheHumansTurn_AndHidesAtTheEndEvenWithTheHumanToPlay(string end)
    {
        // With no turn given in the position the human is to play, which the next assertions
        // confirm before the end is announced.
        var f = new HudFixture(GameModeType.Block, position: "p0 3-6 2-2 | p1 0-1 | board 6-6");
        var marker = f.Node("MyTurn");
        Assert.True(f.Match.Human.IsMyTurn());
        Assert.True(marker.ActiveSelf);

        // Only the event is emitted and the match stays as it was. The human is still to play
        // afterwards, so the marker cannot have gone merely because the turn passed on.
        if (end == "match finished") f.Events.Emit<IMatchFinished>(e => e.OnMatchFinished(0));
        else f.Events.Emit<IGameFinished>(e => e.OnGameFinished(0, GameFinishedReason.EmptyHand));
        f.Match.Host.Step();

        Assert.True(f.Match.Human.IsMyTurn());
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void YourTurnMarker_IsHiddenWhileAComputerSeatPlays()
    {
        // The same position as above except for "turn 1", which gives the move to the other seat.
        var f = new HudFixture(GameModeType.Block, position: "p0 3-6 2-2 | p1 0-1 | board 6-6 | turn 1");
        Assert.False(f.Match.Human.IsMyTurn());
        Assert.False(f.Node("MyTurn").ActiveSelf);
    }

    [Fact]
    public void FlashingText_AlternatesEveryHalfSecond_AndStopsWhenHidden()
    {
        var f = new HudFixture(GameModeType.Block, frameSeconds: 0.1f, position: "p0 3-6 2-2 | p1 0-1 | board 6-6");
        var text = f.Node("MyTurn").FindChild("Text")!.GetComponent<Label>()!;
        var backdrop = f.Node("MyTurn").GetComponent<Image>()!;
        var seen = new List<string>();
        var backdropShown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // The shorter first run puts the reads at 0.2, 0.7, 1.2 and 1.7, each well away from
            // the changes at about 0.5, 1.0 and 1.5, so a frame more or less does not matter.
            f.Match.Host.RunFor(i == 0 ? 0.2f : 0.5f);
            seen.Add(text.Text);
            backdropShown.Add(backdrop.Enabled);
        }
        Assert.Equal(["", FlashingTextScript.Message, "", FlashingTextScript.Message], seen);
        // The backdrop is off in the same phases in which the text is empty: the two flash
        // together.
        Assert.Equal([false, true, false, true], backdropShown);

        f.Node("MyTurn").SetActive(false);
        // Read after hiding, as the text may stop in either phase. The two seconds that follow
        // would hold about four changes if the flashing went on.
        string shown = text.Text;
        f.Match.Host.RunFor(2f);
        Assert.Equal(shown, text.Text);
    }

    [Theory]
    [InlineData(ActorSeatType.Left)]
    [InlineData(ActorSeatType.Top)]
    [InlineData(ActorSeatType.Bottom)]
    public void APass_PopsUpOnlyThatSeatsBubble_ForAMoment(ActorSeatType seat)
    {
        var f = new HudFixture(GameModeType.Block, players: 4);
        // With the computer seats held, the pass emitted below is the only one that can raise a
        // bubble.
        f.Match.Pause.Pause();
        var actor = ActorControllerRegistry.Instance!.GetBySeatType(seat)!;

        f.Events.Emit<IActorPassTurn>(e => e.OnActorPassTurn(actor));
        f.Match.Host.RunFor(0.5f);

        // Every bubble is looked at, so a second seat popping up would fail the comparison with
        // the one-seat list.
        var shown = f.FindAll<UiPassBubble>().Where(b => b.Node.FindChild("Bubble")!.ActiveSelf).Select(b => b.SeatType);
        Assert.Equal([seat], shown);
        // The bubble has to be up 0.5 after the pass and gone by 3.0; its exact length is left
        // open.
        f.Match.Host.RunFor(2.5f);
        Assert.DoesNotContain(f.FindAll<UiPassBubble>(), b => b.Node.FindChild("Bubble")!.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void SideNames_UseTheTwoPlayerTextOnlyInATwoPlayerGame(int players)
    {
        var f = new HudFixture(GameModeType.Draw, players: players);
        var labels = f.FindAll<UiTextByPlayerCount>();
        Assert.Equal(2, labels.Count);
        foreach (var label in labels)
        {
            var chosen = players == 2 ? label.For2Players : label.More2Player;
            // Guards the test itself: if both texts had the same identifier, the next check would
            // pass whichever was chosen.
            Assert.NotEqual(label.For2Players.LocalizationId, label.More2Player.LocalizationId);
            Assert.Equal(chosen.ToString().ToUpperInvariant(), label.Txt!.Text);
        }
    }

    [Theory]
    [InlineData(GameModeType.AllFives)]
    [InlineData(GameModeType.Draw)]
    [InlineData(GameModeType.Block)]
    public void Counters_ShowWhatTheVariantConfigures_TheBoardBlankOnAnEmptyTable(GameModeType type)
    {
        var f = new HudFixture(type);
        var config = f.Match.Data.GetCurrentModeConfig();
        config.IsBoneyardCounterVisible = true;
        config.IsBoardCounterVisible = true;
        // The switches are changed on a display that already stands; one step is all it gets to
        // follow them.
        f.Match.Host.Step();

        Assert.Equal(f.Controller.Mode.Boneyard.Count.ToString(), f.Node("BoneyardCounter").FindChild("Count")!.GetComponent<Label>()!.Text);
        // Dealt, nothing played yet: the board counter is blank, not the last hand's count.
        Assert.Equal(0, f.Controller.Mode.Board.TilesOnBoard);
        Assert.Equal("", f.Node("BoardCounter").FindChild("Count")!.GetComponent<Label>()!.Text);

        config.IsBoneyardCounterVisible = false;
        f.Match.Host.Step();
        // Only the boneyard's switch went off, so the board counter staying up shows that the two
        // do not depend on each other.
        Assert.False(f.Node("BoneyardCounter").ActiveSelf);
        Assert.True(f.Node("BoardCounter").ActiveSelf);
    }

    [Fact]
    public void Home_WithAGameUnderWay_AsksFirst_AndLeavesOnlyOnOk()
    {
        var f = new HudFixture(GameModeType.Block);
        var requests = f.Match.Host.App.CreateNode("Requests").AddComponent<MenuRequests>();

        f.Hud.OnHome();
        Assert.Same(f.Hud.PopupQuitConfirmation, Assert.Single(f.Questions));
        // Leaving has two signs, the request and the loader's scene. Both must be missing while
        // the question stands and present once OnOk has run.
        Assert.Equal(0, requests.Count);
        Assert.Null(f.Loader.CurrentSceneDesc);

        f.Questions[0].OnOk.Invoke();
        Assert.Equal(1, requests.Count);
        Assert.Equal(SceneType.Menu, f.Loader.CurrentSceneDesc?.Type);
    }

    [Fact]
    public void Home_WithNoGameUnderWay_LeavesWithoutAsking()
    {
        var f = new HudFixture(GameModeType.Block);
        var requests = f.Match.Host.App.CreateNode("Requests").AddComponent<MenuRequests>();
        // Home asks only while there is a saved game, so dropping it is what removes the question.
        f.Match.ModeState.ClearSavedGame();

        // Goes through the back key's handler instead of OnHome, so that way to the menu is
        // covered too.
        f.Hud.OnEscButtonPressed();

        Assert.Empty(f.Questions);
        Assert.Equal(1, requests.Count);
        Assert.Equal(SceneType.Menu, f.Loader.CurrentSceneDesc?.Type);
    }

    [Fact]
    public void NewGame_WithAGameUnderWay_StartsOneOnlyOnOk()
    {
        var f = new HudFixture(GameModeType.Block);
        // Kept for comparison by reference: a new game gives the controller another mode object,
        // so the same object means that nothing was restarted.
        var running = f.Controller.Mode;

        f.Hud.OnNewGame();
        Assert.Same(running, f.Controller.Mode);
        Assert.Same(f.Hud.PopupNewGameConfirmation, Assert.Single(f.Questions));

        f.Questions[0].OnOk.Invoke();
        Assert.NotSame(running, f.Controller.Mode);
    }

    [Fact]
    public void Settings_OpensTheSettingsPanel()
    {
        var f = new HudFixture(GameModeType.Block);
        f.Hud.SettingsButton!.Click();
        Assert.Equal(1, f.SettingsOpened);
    }

    /// <summary>
    /// Subscribes in Awake, which needs the dispatcher's instance, so the tests add it only after
    /// the fixture is built and before they use the home button.
    /// </summary>
    private sealed class MenuRequests : Dominoes.Engine.Core.Component, IMenuLoadRequest
    {
        public int Count { get; private set; }

        protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

        public void OnMenuLoadRequest() => Count++;
    }
}
