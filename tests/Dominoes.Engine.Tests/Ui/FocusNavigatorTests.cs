/*
 * Checks how keys, gamepad and pointer move the focus among the controls of a card, which is a
 * canvas with a FocusScope. The tests build cards with Card and AddButton, step once so that the
 * navigator opens the topmost one, then give input, step again and look at Focus. Clicks are
 * logged by button name in _pressed. Canvas and window are both 1280 by 720, so a canvas unit is
 * one pixel, and positions count from the centre with Y up.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class FocusNavigatorTests
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly List<string> _pressed = [];

    // A card of four buttons: a row of three (Left, Middle, Right) above a wide one (Below) under Middle.
    private Node Card(string name, int sortOrder = 0, Func<Selectable?>? main = null)
    {
        var canvas = _host.App.CreateCanvas(name, new Vector2(1280f, 720f), sortOrder);
        // MainAction is a function, so a test can also set it after the buttons it returns have
        // been made.
        canvas.Node.AddComponent(new FocusScope { MainAction = main });
        return canvas.Node;
    }

    private Button AddButton(Node parent, string name, Vector2 position)
    {
        var node = parent.CreateUiChild(name);
        node.RectTransform!.AnchoredPosition = position;
        node.RectTransform.SizeDelta = new Vector2(100f, 50f);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => _pressed.Add(name));
        return button;
    }

    /// <summary>
    /// Left, Middle, Right, Below is also the reading order that the Tab tests count on.
    /// </summary>
    private (Button Left, Button Middle, Button Right, Button Below) FourButtons(Node card) =>
        (AddButton(card, "Left", new(-200f, 0f)), AddButton(card, "Middle", new(0f, 0f)), AddButton(card, "Right", new(200f, 0f)),
            AddButton(card, "Below", new(0f, -150f)));

    private string? Focused => _host.App.Focus.Focused?.Name;

    /// <summary>
    /// Input is handled during a frame, so each press needs a step of its own.
    /// </summary>
    private void Press(KeyboardKeys keys)
    {
        _host.PressKeys(keys);
        _host.Step();
    }

    [Fact]
    public void ACardOpens_OnItsMainAction_ElseOnItsFirstControl()
    {
        var first = Card("first");
        FourButtons(first);
        _host.Step();
        Assert.Equal("Left", Focused);

        // The higher sort order puts this card above the first, which stays open.
        var second = Card("second", 1);
        var (_, _, right, _) = FourButtons(second);
        // Has to be set before the next step, since that is when the card opens and picks its
        // focus.
        second.GetComponent<FocusScope>()!.MainAction = () => right;
        _host.Step();
        Assert.Equal(second.GetComponent<FocusScope>(), _host.App.Focus.Scope);
        Assert.Equal(right, _host.App.Focus.Focused);
    }

    /// <summary>
    /// Tab goes by reading order, so from Middle it reaches Right, and Left with Shift. Arrows go
    /// by position: Down finds Below although Right is next in order.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKeys.Tab, false, "Right")]
    [InlineData(KeyboardKeys.Tab, true, "Left")]
    [InlineData(KeyboardKeys.Right, false, "Right")]
    [InlineData(KeyboardKeys.Left, false, "Left")]
    [InlineData(KeyboardKeys.Down, false, "Below")]
    // Nothing above: the previous control in order.
    [InlineData(KeyboardKeys.Up, false, "Left")]
    public void KeysMoveTheFocus_FromTheMiddle(KeyboardKeys key, bool shift, string expected)
    {
        var (_, middle, _, _) = FourButtons(Card("card", main: () => null));
        _host.Step();
        // Comes after the first step, because opening the card chooses a focus of its own.
        _host.App.Focus.Focus(middle);
        _host.ShiftHeld = shift;
        Press(key);
        Assert.Equal(expected, Focused);
    }

    [Theory]
    [InlineData(GamepadButtons.Right, "Right")]
    [InlineData(GamepadButtons.Down, "Below")]
    public void TheDPad_MovesAsTheArrowsDo(GamepadButtons button, string expected)
    {
        var (_, middle, _, _) = FourButtons(Card("card"));
        _host.Step();
        _host.App.Focus.Focus(middle);
        _host.PressPad(button);
        _host.Step();
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void TabWrapsAround_AndSkipsWhatCannotBeUsed()
    {
        var (left, middle, _, below) = FourButtons(Card("card"));
        // One button is disabled and one hidden, which leaves Left and Right. The first Tab passes
        // over Middle, and the second passes over Below and wraps round to Left.
        middle.Interactable = false;
        below.Node.SetActive(false);
        _host.Step();
        Press(KeyboardKeys.Tab);
        Assert.Equal("Right", Focused);
        Press(KeyboardKeys.Tab);
        Assert.Equal(left, _host.App.Focus.Focused);
    }

    [Theory]
    [InlineData(KeyboardKeys.Enter)]
    [InlineData(KeyboardKeys.Space)]
    public void EnterAndSpace_PressTheFocusedControl(KeyboardKeys key)
    {
        FourButtons(Card("card"));
        _host.Step();
        // Left already has the focus from the opening of the card, so no move is needed first.
        Press(key);
        Assert.Equal(["Left"], _pressed);
    }

    [Fact]
    public void ThePadsA_PressesAndFlipsAToggle()
    {
        var card = Card("card");
        var node = card.CreateUiChild("Switch");
        node.RectTransform!.SizeDelta = new Vector2(90f, 40f);
        node.AddComponent<Image>();
        var toggle = node.AddComponent<Toggle>();
        // The toggle is the card's single control, so it has the focus once the card opens and the
        // pad's button reaches it.
        _host.Step();
        _host.PressPad(GamepadButtons.A);
        _host.Step();
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void TheTopmostCard_KeepsTheKeys_AndTheOneBelowGetsItsFocusBackWhenItCloses()
    {
        var below = Card("below");
        var (_, _, right, _) = FourButtons(below);
        _host.Step();
        // Moved away from Left, where the card opened, so that a remembered focus can be told from
        // a new opening at the end.
        _host.App.Focus.Focus(right);
        var popup = Card("popup", 5);
        var ok = AddButton(popup, "Ok", new(0f, 0f));
        _host.Step();
        Assert.Equal(ok, _host.App.Focus.Focused);
        // The arrows stay inside: with one control there is nowhere else to go.
        Press(KeyboardKeys.Left);
        Press(KeyboardKeys.Enter);
        // Had the keys leaked to the card below, its focused button would be in the list too.
        Assert.Equal(["Ok"], _pressed);

        // Hiding the popup counts as closing it. The card below stayed open all along, so it goes
        // back to Right and not to its first control.
        popup.SetActive(false);
        _host.Step();
        Assert.Equal(right, _host.App.Focus.Focused);
    }

    [Fact]
    public void ACardShownAgain_OpensOnItsMainActionNotWhereItWasLeft()
    {
        var card = Card("card");
        var (left, _, right, _) = FourButtons(card);
        card.GetComponent<FocusScope>()!.MainAction = () => left;
        _host.Step();
        // Leaves the main action, so that only a new opening can bring the focus back to Left.
        _host.App.Focus.Focus(right);
        card.SetActive(false);
        // A frame passes while the card is hidden, so that the navigator sees it closed. Unlike a
        // card that was merely covered, it then forgets its place.
        _host.Step();
        card.SetActive(true);
        _host.Step();
        Assert.Equal(left, _host.App.Focus.Focused);
    }

    [Fact]
    public void WithoutACard_NothingTakesTheKeys_AndACardWhoseButtonWaitsStillDoes()
    {
        // A plain canvas without a FocusScope: its button can be used, but it does not draw the
        // keys to itself.
        var canvas = _host.App.CreateCanvas("hud", new Vector2(1280f, 720f));
        AddButton(canvas.Node, "Loose", new(0f, 0f));
        _host.Step();
        Assert.False(_host.App.Focus.TakesKeys);

        var card = Card("card", 1);
        var wait = AddButton(card, "Continue", new(0f, 0f));
        // With its one button disabled the card has nothing to focus, yet it still takes the keys,
        // so Enter presses nothing, not even Loose on the canvas below.
        wait.Interactable = false;
        _host.Step();
        Assert.True(_host.App.Focus.TakesKeys);
        Assert.Null(_host.App.Focus.Focused);
        Press(KeyboardKeys.Enter);
        Assert.Empty(_pressed);
    }

    [Fact]
    public void APointerPress_MovesTheFocusThere()
    {
        FourButtons(Card("card"));
        _host.Step();
        // The screen's centre is (640, 360), and Right lies 200 pixels to the right of it.
        _host.Click(new Vector2(640f + 200f, 360f));
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void TheRing_IsDrawnAroundTheFocusedControl_AndOnlyThere()
    {
        var (_, middle, _, _) = FourButtons(Card("card"));
        _host.Step();
        _host.App.Focus.Focus(middle);
        // Draws a frame with the focus on Middle; the step before ended with it on Left.
        _host.Step();
        // Chosen by colour as well as kind, so that other lines in the frame are not taken for the
        // ring.
        var ring = _host.Renderer.Calls.Where(c => c.Kind == DrawCallKind.Line && c.Color == _host.App.Focus.RingColor).ToList();
        Assert.NotEmpty(ring);
        // Middle spans 590..690 × 335..385 on screen; the ring runs just outside it.
        Assert.All(ring, line =>
        {
            Assert.InRange(line.Position.X, 580f, 700f);
            Assert.InRange(line.Position.Y, 325f, 395f);
            // The forbidden area starts 2 pixels inside each edge, from 590 to 592 and from 335 to
            // 337, which leaves a small tolerance. Both axes must be inside to fail, as a point on
            // the top side has an X within the button's width.
            Assert.False(line.Position.X is > 592f and < 688f && line.Position.Y is > 337f and < 383f, $"a ring point inside at {line.Position}");
        });
    }

    [Fact]
    public void TabWalksInReadingOrder_WhateverOrderTheControlsWereMadeIn()
    {
        var card = Card("card");
        // Made out of reading order on purpose: the upper row has to come first, and within a row
        // the left button before the right.
        AddButton(card, "SecondRowRight", new(100f, -100f));
        AddButton(card, "FirstRowRight", new(100f, 0f));
        AddButton(card, "SecondRowLeft", new(-100f, -100f));
        AddButton(card, "FirstRowLeft", new(-100f, 3f));
        _host.Step();
        // Starts with the focus given at opening, so four Tabs over four buttons end where they
        // began.
        var seen = new List<string?> { Focused };
        for (int i = 0; i < 4; i++)
        {
            Press(KeyboardKeys.Tab);
            seen.Add(Focused);
        }
        Assert.Equal(["FirstRowLeft", "FirstRowRight", "SecondRowLeft", "SecondRowRight", "FirstRowLeft"], seen);
    }
}
