/*
 * Runs the question popup inside a headless app: simulated clicks and back-key presses go in, and
 * the tests read back the popup's state, the pause, the number of back-key handlers and the
 * recorded draw calls. The constructor builds the scene they share, and xUnit makes a new instance
 * for each test case, so counts and open popups don't carry over. A popup needs a step after Show
 * before its buttons are aimed at. Clicks are checked straight away, while a back press is
 * followed by a step before its effect is read.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Input;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Tests.Ui.Popup;

/// <summary>The question popup over a screen with a button of its own and a clickable table object.</summary>
public sealed class UiQuestionPopupTests
{
    /// <summary>
    /// Counts the clicks that get through to the table. One test also uses it as a plain component
    /// to run a sequence on.
    /// </summary>
    private sealed class TableTarget : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    private readonly HeadlessHost _host = new();
    private readonly GamePause _pause;
    private readonly EscButton _esc;
    private readonly Button _behind;
    private readonly TableTarget _table;
    private int _behindClicks;

    /// <summary>
    /// The services are in place before any popup opens, because the tests read the pause and the
    /// back-key handlers from these two instances.
    /// </summary>
    public UiQuestionPopupTests()
    {
        var app = _host.App;
        var services = app.CreateNode("Services");
        _pause = services.AddComponent<GamePause>();
        _esc = services.AddComponent<EscButton>();

        // A button over the left half of the window, and the table (through the camera) under the right half.
        var canvas = app.CreateCanvas("Screen", new Vector2(1280f, 720f)).Node;
        var buttonNode = canvas.CreateUiChild("Behind");
        // Anchors from (0, 0) to (0.5, 1) with no extra size make the button exactly 640 by 720 on
        // the 1280 by 720 canvas.
        buttonNode.RectTransform!.AnchorMin = Vector2.Zero;
        buttonNode.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        buttonNode.RectTransform.SizeDelta = Vector2.Zero;
        buttonNode.AddComponent<Image>();
        _behind = buttonNode.AddComponent<Button>();
        _behind.OnClick.AddListener(() => _behindClicks++);

        var camera = app.CreateNode("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var tableNode = app.CreateNode("TableObject");
        var hit = tableNode.AddComponent<HitRect>();
        // Far larger than the view of a camera of size 5, so a point with no UI over it lands on
        // the table without working out world positions.
        hit.Size = new Vector2(100f, 100f);
        _table = tableNode.AddComponent<TableTarget>();
        _host.Step();
    }

    /// <summary>
    /// x = 60 falls inside the button's 0 to 640, and x = 1220 lies beyond it, where just the table
    /// can answer.
    /// </summary>
    private static readonly Vector2 LeftPoint = new(60f, 60f);
    private static readonly Vector2 RightPoint = new(1220f, 660f);

    /// <summary>
    /// Reads the rectangle as it is at the moment of the call, so the layout has to be up to date.
    /// </summary>
    private static Vector2 Centre(Button button) => button.RectTransform.ScreenRect.Center;

    /// <summary>
    /// The control for the next test: it proves that both points do hit something, so a count of
    /// zero there is the popup's doing.
    /// </summary>
    [Fact]
    public void Fixture_ClicksReachTheButtonAndTheTableWithoutAPopup()
    {
        _host.Click(LeftPoint);
        _host.Click(RightPoint);
        Assert.Equal(1, _behindClicks);
        Assert.Equal(1, _table.Clicks);
    }

    [Fact]
    public void WhileOpen_NothingBehindTakesThePointer_NotEvenThroughTheCard()
    {
        var popup = UiQuestionPopup.Show("Leave the game?", "Your game is kept.", onOk: () => { }, onCancel: () => { });
        _host.Step();

        // The card's centre and a point 4 pixels inside its corner are tried as well, since the
        // card itself must stop a click as the curtain around it does.
        var card = popup.View!.Card.RectTransform.ScreenRect;
        foreach (var point in new[] { LeftPoint, RightPoint, card.Center, new Vector2(card.X + 4f, card.Y + 4f) })
            _host.Click(point);

        Assert.Equal(0, _behindClicks);
        Assert.Equal(0, _table.Clicks);
        // The clicks beside the buttons must not count as an answer either.
        Assert.True(popup.IsOpen);

        // Once answered, the same points work again. Counts of one, not two, show that the blocked
        // clicks were swallowed and not kept for later.
        _host.Click(Centre(popup.View.OkButton));
        _host.Click(LeftPoint);
        _host.Click(RightPoint);
        Assert.Equal(1, _behindClicks);
        Assert.Equal(1, _table.Clicks);
    }

    /// <summary>
    /// The back key takes Cancel where it is offered and OK otherwise, so the two back-key rows
    /// differ by the flag alone. An empty last value means that neither action may run.
    /// </summary>
    public static TheoryData<string, bool, string> Answers => new()
    {
        // how it is answered, whether Cancel is offered, which action runs
        { "ok button", true, "ok" },
        { "cancel button", true, "cancel" },
        { "back key", true, "cancel" },
        { "back key", false, "ok" },
        { "ok button", false, "ok" },
        { "closed by code", true, "" },
        { "destroyed with its node", true, "" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EachWayOfClosing_RunsItsActionOnce_AndGivesBackThePauseAndTheBackKey(string how, bool withCancel, string expected)
    {
        var ran = new List<string>();
        var popup = UiQuestionPopup.Show("Question", "Text", () => ran.Add("ok"), withCancel ? () => ran.Add("cancel") : null);
        _host.Step();
        // Checked while open, so that the released pause and the zero count at the end prove a
        // giving back and not that nothing was ever taken.
        Assert.True(_pause.IsPause);
        Assert.Equal(1, _esc.Count);
        Assert.Equal(withCancel, popup.View!.CancelButton is not null);

        switch (how)
        {
            case "ok button": _host.Click(Centre(popup.View.OkButton)); break;
            case "cancel button": _host.Click(Centre(popup.View.CancelButton!)); break;
            case "back key": _host.PressBack(); _host.Step(); break;
            case "closed by code": popup.Close(); break;
            case "destroyed with its node": popup.Node.Destroy(); break;
        }
        _host.Step(2);
        // A second answer of any kind does nothing more.
        _host.PressBack();
        _host.Step();
        // Called directly on a popup already closed and destroyed, where it must neither throw nor
        // run the action.
        popup.Ok();

        // Comparing the whole list catches an action run twice as well as the wrong one.
        Assert.Equal(expected.Length == 0 ? [] : [expected], ran);
        Assert.False(_pause.IsPause);
        Assert.Equal(0, _esc.Count);
        Assert.True(popup.Node.IsDestroyed);
        Assert.Empty(UiQuestionPopup.FindOpen(_host.App));
    }

    [Fact]
    public void ThePopupFadesIn_AndIsThenDrawnOverEverythingInFull()
    {
        UiQuestionPopup.Show("Question", "Drawn on top", () => { });
        _host.Step();
        // One step into the fade the text must be partly transparent. The bounds below rule out
        // both a text not yet visible and one that appears at once.
        var first = TextAlpha("Drawn on top");
        _host.RunFor(0.5f);

        Assert.InRange(first, 0.01f, 0.9f);
        Assert.Equal(1f, TextAlpha("Drawn on top"), 3);
        // Painter's order: the popup's texts come after everything the screen draws.
        var calls = _host.Renderer.Calls;
        // FindIndex gives -1 when no wide, mostly opaque rectangle was drawn. Asking for more than
        // 0 also rejects a curtain drawn first, with nothing of the screen beneath it.
        int curtain = calls.ToList().FindIndex(c => c.Kind == Engine.Headless.DrawCallKind.Rect && c.Rect.Width >= 1280f && c.Color.A > 0.5f);
        Assert.True(curtain > 0, "no curtain over the whole window");
        Assert.Contains(calls.Skip(curtain), c => c.Text == "Drawn on top");
    }

    /// <summary>
    /// Single throws unless the text is drawn exactly once, so a test has to pass a text that
    /// appears nowhere else.
    /// </summary>
    private float TextAlpha(string text) => _host.Renderer.Texts.Single(c => c.Text == text).Color.A;

    [Fact]
    public void GameWaits_StandStillWhileAPopupIsOpen()
    {
        bool done = false;
        var owner = _host.App.CreateNode("Waiter").AddComponent<TableTarget>();
        owner.StartSequence(Wait());
        System.Collections.IEnumerator Wait()
        {
            // The popup opens right after this wait starts. Two seconds would cover the half
            // second four times over if the pause did not hold it, and 0.6 seconds after OK is
            // enough for all of it.
            yield return _pause.Wait(0.5f);
            done = true;
        }
        var popup = UiQuestionPopup.Show("Paused", "Text");
        _host.RunFor(2f);
        Assert.False(done);

        _host.Click(Centre(popup.View!.OkButton));
        _host.RunFor(0.6f);
        Assert.True(done);
    }

    [Fact]
    public void BackKeyThatOpenedThePopup_IsNotAlsoItsAnswer()
    {
        UiQuestionPopup? popup = null;
        var opener = new BackOpensPopup(() => popup = UiQuestionPopup.Show("Quit?", "Really?", () => { }, () => { }));
        // Pushed before the popup exists, so the popup's own handler goes on top of it during the
        // very press that is being handled.
        _esc.PushHandler(opener);

        _host.PressBack();
        _host.Step();
        Assert.NotNull(popup);
        Assert.True(popup.IsOpen);

        _host.PressBack();
        _host.Step();
        // Had the second press reached the opener too, the variable would now hold a newly opened
        // popup and this would fail.
        Assert.False(popup.IsOpen);
        Assert.Equal(1, _esc.Count); // the opener's own handler is still there
    }

    private sealed class BackOpensPopup(Action open) : IEscButtonHandler
    {
        public void OnEscButtonPressed() => open();
    }

    [Fact]
    public void ASecondPopup_LiesAboveTheFirst_AndIsAnsweredFirst()
    {
        var ran = new List<string>();
        var first = UiQuestionPopup.Show("First", "Text", () => ran.Add("first ok"), () => ran.Add("first cancel"));
        // No cancel action here, so the back key answers this one with OK.
        var second = UiQuestionPopup.Show("Second", "Text", () => ran.Add("second ok"));
        _host.Step();
        Assert.True(second.Node.GetComponent<Canvas>()!.SortOrder > first.Node.GetComponent<Canvas>()!.SortOrder);

        // The first one's Cancel lies under the second one's curtain.
        _host.Click(Centre(first.View!.CancelButton!));
        Assert.Empty(ran);

        _host.PressBack();
        _host.Step();
        Assert.Equal(["second ok"], ran);
        // The first popup is still open and must keep the pause although the second has let go of
        // it.
        Assert.True(_pause.IsPause);

        // Closed out of order by code, the back key still goes where it should.
        var third = UiQuestionPopup.Show("Third", "Text", () => ran.Add("third ok"));
        _host.Step();
        // Closes the lower popup while the third lies above it. Its handler has to leave from
        // beneath the third's, and closing by code adds nothing to the list.
        first.Close();
        _host.PressBack();
        _host.Step();
        Assert.Equal(["second ok", "third ok"], ran);
        Assert.False(third.IsOpen);
        Assert.False(_pause.IsPause);
        Assert.Equal(0, _esc.Count);
    }

    [Fact]
    public void AFailingAnswer_IsLogged_AndThePopupStillCloses()
    {
        var popup = UiQuestionPopup.Show("Question", "Text", () => throw new InvalidOperationException("boom"));
        _host.Step();
        _host.Click(Centre(popup.View!.OkButton));

        // The exception must end up in the log and not come out of the click, which would fail the
        // test before this line.
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Exception?.Message == "boom");
        Assert.False(popup.IsOpen);
        Assert.False(_pause.IsPause);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(12, true)] // set smaller, but whole
    [InlineData(40, false)] // too long even when small: cut with an ellipsis
    public void CallerTexts_AreShown_AndALongTextStaysOnTheCard(int sentences, bool whole)
    {
        // One sentence has 52 characters, so with the joining spaces 12 make 635 and 40 make 2119.
        string text = string.Join(" ", Enumerable.Repeat("A message that goes on and on for a very long while.", sentences));
        // There is no cancel action, only a cancel text, and that alone is enough to get the
        // button.
        var popup = UiQuestionPopup.Show("Continue?", text, () => { }, okText: "Continue", cancelText: "New game");
        _host.RunFor(0.5f); // past its appearing
        var view = popup.View!;

        Assert.Equal("Continue", view.OkButton.Node.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("New game", view.CancelButton!.Node.GetComponentInChildren<Label>()!.Text);
        var card = view.Card.RectTransform.ScreenRect;
        var body = view.Body.RectTransform.ScreenRect;
        Assert.True(card.Y >= 0f && card.YMax <= 720f, $"card {card} leaves the window");
        Assert.True(view.Body.PreferredSize.Y <= body.Height, "the text is taller than its place");
        Assert.True(view.Title.RectTransform.ScreenRect.YMax <= body.Y + 0.5f, "the text runs into the title");
        Assert.True(body.YMax <= view.OkButton.RectTransform.ScreenRect.Y + 0.5f, "the text runs into the buttons");
        if (whole) Assert.Equal(text, view.Body.Text);
        else
        {
            Assert.EndsWith("…", view.Body.Text);
            // Without its ellipsis the shown text plus a space must begin the full text, so the
            // cut falls between words and never inside one.
            Assert.StartsWith(view.Body.Text[..^1] + " ", text);
        }
    }

    [Theory]
    [InlineData("/home/someone/.local/share/Dominoes/game_state.kept-20261230-223016")]
    [InlineData(@"C:\Users\someone\AppData\Roaming\Dominoes\game_state.kept-20261230-223016")]
    [InlineData("game_state.kept-20261230-223016-and-then-a-long-name-without-any-slash")]
    public void AWordWiderThanTheCard_IsBrokenIntoLinesThatFit_AfterASlashWhereItHasOne(string path)
    {
        string text = $"Some of your saved data was damaged. It has been kept as {path}, and the game carries on without it.";
        var popup = UiQuestionPopup.Show("Your saved data", text, () => { });
        _host.RunFor(0.5f);
        var body = popup.View!.Body;
        string shown = body.Text;

        // The breaks are added without removing any blank, so a line may end in one that counts
        // towards its width. That much is allowed over the limit.
        float blank = _host.App.TextMeasurer.Measure(" ", body.ShownFontSize, body.Style).X;
        Assert.True(body.PreferredSize.X <= UiQuestionPopupView.TextWidth + blank, $"the text is {body.PreferredSize.X:0} wide");
        Assert.Equal(text, shown.Replace("\n", ""));
        var breaks = Enumerable.Range(0, shown.Length).Where(i => shown[i] == '\n').ToList();
        Assert.NotEmpty(breaks);
        // Lines wrapped at a blank leave no newline in the text, so each newline found is a break
        // inside the long word. The name without a slash may break anywhere.
        if (path.IndexOfAny(['/', '\\']) >= 0) Assert.All(breaks, i => Assert.Contains(shown[i - 1], "/\\"));
    }
}
