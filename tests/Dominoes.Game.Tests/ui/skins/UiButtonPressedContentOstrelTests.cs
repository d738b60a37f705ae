/*
 * Follows a button's content through one press on the headless host, with the pointer leaving the
 * button and coming back while held. A table of steps pairs each pointer action with the content
 * position and pressed state expected one frame later. The steps build on each other, so their
 * order is part of the test.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Tests.Ui.Skins;

public class UiButtonPressedContentOstrelTests
{
    [Fact]
    public void ContentSinksWhilePressed_RisesOffTheButton_SinksAgainOnReturn_AndRestsOnRelease()
    {
        var host = new HeadlessHost();
        var canvas = host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node;
        var button = canvas.CreateUiChild("button");
        button.RectTransform!.SizeDelta = new Vector2(200f, 80f);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var content = button.CreateUiChild("content").RectTransform!;
        content.AnchoredPosition = new Vector2(0f, 10f);
        var press = button.AddComponent(new UiButtonPressedContentOstrel { Content = content, PressedOffset = new Vector2(0f, -6f) });
        host.Step();
        var onButton = new Vector2(640f, 360f);
        // The point lies 240 units from the first one, far beyond the button's half height of 40.
        var offButton = new Vector2(640f, 600f);
        var rest = new Vector2(0f, 10f);
        // The offset is added to the content's own resting place and does not replace it: 10 - 6 =
        // 4.
        var sunk = new Vector2(0f, 4f);

        // The third step tells the two results apart: off the button the content rises, yet
        // IsPressed stays true because the pointer is still held. That is what lets the content
        // sink again on return without a new press.
        var steps = new (Action Act, Vector2 Expected, bool Pressed)[]
        {
            (() => host.PointerMove(onButton), rest, false),
            (() => host.PointerDown(onButton), sunk, true),
            (() => host.PointerMove(offButton), rest, true),
            (() => host.PointerMove(onButton), sunk, true),
            (() => host.PointerUp(), rest, false),
        };
        foreach (var (act, expected, pressed) in steps)
        {
            act();
            host.Step();
            Assert.Equal(expected, content.AnchoredPosition);
            Assert.Equal(pressed, press.IsPressed);
        }
    }
}
