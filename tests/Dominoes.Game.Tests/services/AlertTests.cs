/*
 * Exercises TovraAlert along both of its routes. With a recording plug-in, tests send the button
 * callbacks through TovraLibEventManager and watch which pending action runs. Without one,
 * BridgeHost steps frames and clicks the game's own popup. Actions append to a list named ran, so
 * its content shows which ones ran and in what order. The alert and the event manager are reached
 * through GetInstance, so a host has to be built first in each test.
 */
using Dominoes.Game.Services;

namespace Dominoes.Game.Tests.Services;

/// <summary>Alerts and questions: through the plug-in where it shows them, else through the game's popup.</summary>
public sealed class AlertTests
{
    /// <summary>A plug-in that shows alerts itself.</summary>
    private static (RecordingPlugin Plugin, TovraLibEventManager Events, TovraAlert Alert, List<string> Ran) ThroughAPlugin()
    {
        // The BridgeHost is built for its effect on the shared instances and its reference is
        // dropped, so it must come before the GetInstance calls below.
        var plugin = new RecordingPlugin { Answers = { ["sA"] = null, ["sQA"] = null } };
        _ = new BridgeHost(plugin);
        return (plugin, TovraLibEventManager.GetInstance(), TovraAlert.GetInstance(), new List<string>());
    }

    [Fact]
    public void ThroughThePlugin_TheButtonCallbacksRunThePendingActionOnce()
    {
        var (plugin, events, alert, ran) = ThroughAPlugin();

        alert.showQuestionAlert("Quit?", "Really?", "Yes", () => ran.Add("yes"), "No", () => ran.Add("no"));
        Assert.Equal(["Quit?", "Really?", "Yes", "No"], plugin.Calls.Single().Arguments);
        Assert.Empty(Dominoes.Game.Ui.Popup.UiQuestionPopup.FindOpen(alert.App));

        // The first callback runs the positive action and clears both, so the repeat and the
        // negative one find nothing to run.
        events.OnCallback("oCAPB");
        events.OnCallback("oCAPB");
        events.OnCallback("oCANB"); // both were cleared by the answer
        Assert.Equal(["yes"], ran);
    }

    [Fact]
    public void APlainAlert_LeavesNoCancelActionOfAnEarlierQuestion()
    {
        var (_, events, alert, ran) = ThroughAPlugin();

        alert.showQuestionAlert("Quit?", "Really?", "Yes", () => ran.Add("quit"), "No", () => ran.Add("stay"));
        alert.showAlert("Saved", "Your game is saved.", "OK", () => ran.Add("saved ok"));
        // The plain alert has replaced the question's pair of actions, so this callback runs
        // nothing. It must also leave the positive action pending, as the next callback shows.
        events.OnCallback("oCANB");
        Assert.Empty(ran);
        Assert.False(alert.HasPendingNegative);

        events.OnCallback("oCAPB");
        Assert.Equal(["saved ok"], ran);
    }

    [Fact]
    public void AnActionThatPutsANewQuestion_KeepsThatQuestionsActions()
    {
        var (_, events, alert, ran) = ThroughAPlugin();

        // The pending actions have to be cleared before the chosen one runs. Cleared afterwards,
        // they would take the second question's actions with them, and the negative callback below
        // would add nothing.
        alert.showAlert("First", "One", "OK", () =>
            alert.showQuestionAlert("Second", "Two", "Yes", () => ran.Add("second yes"), "No", () => ran.Add("second no")));
        events.OnCallback("oCAPB");
        events.OnCallback("oCANB");

        Assert.Equal(["second no"], ran);
    }

    [Fact]
    public void WithoutAPlugin_TheGamesPopupAsks_AndItsButtonsAnswerLikeTheAlertButtons()
    {
        var bridge = new BridgeHost(plugin: null);
        var alert = TovraAlert.GetInstance();
        var ran = new List<string>();

        alert.showQuestionAlert("New game?", "The running game is lost.", "Start", () => ran.Add("start"), "Keep", () => ran.Add("keep"));
        bridge.Host.Step();
        var popup = bridge.OpenPopup!;
        Assert.Equal("New game?", popup.View!.Title.Text);
        // The game stays paused while the popup is open, and the answer must release it.
        Assert.True(bridge.Pause.IsPause);

        bridge.ClickCancel(popup);
        Assert.Equal(["keep"], ran);
        Assert.False(bridge.Pause.IsPause);
        // Answering with Cancel drops the positive action as well, so it cannot run later.
        Assert.False(alert.HasPendingPositive);

        alert.showAlert("Saved", "Your game is saved.", "Fine", () => ran.Add("fine"));
        bridge.Host.Step();
        var plain = bridge.OpenPopup!;
        Assert.Null(plain.View!.CancelButton);
        // With no cancel button to stand for, the back key answers with the alert's only action
        // and closes the popup.
        bridge.Host.PressBack();
        bridge.Host.Step();
        Assert.Equal(["keep", "fine"], ran);
        Assert.Null(bridge.OpenPopup);
    }

    [Fact]
    public void ANewAlert_TakesThePlaceOfAnOpenOne()
    {
        var bridge = new BridgeHost(plugin: null);
        var alert = TovraAlert.GetInstance();
        var ran = new List<string>();

        alert.showQuestionAlert("Old", "Old question", "Yes", () => ran.Add("old yes"), "No", () => ran.Add("old no"));
        bridge.Host.Step();
        var old = bridge.OpenPopup!;
        alert.showAlert("New", "New message", "OK", () => ran.Add("new ok"));
        bridge.Host.Step();

        // The replaced question closes without running either of its actions. One click on the new
        // alert then ends the pause, so the old popup may not leave a pause of its own behind.
        Assert.False(old.IsOpen);
        var current = Assert.Single(Dominoes.Game.Ui.Popup.UiQuestionPopup.FindOpen(bridge.Host.App));
        bridge.ClickOk(current);
        Assert.Equal(["new ok"], ran);
        Assert.False(bridge.Pause.IsPause);
    }

    [Fact]
    public void GameNativeServices_ShowTheirAlertsInTheGamesLanguage()
    {
        var bridge = new BridgeHost(plugin: null);
        var services = bridge.Host.App.CreateNode("Native").AddComponent<GameNativeServices>();
        bool answered = false;

        // No button texts are passed, so the labels come from the game. A null cancel action still
        // gives a Cancel button.
        services.ShowQuestion("Quit?", "Leave the table?", () => answered = true, null);
        bridge.Host.Step();
        var popup = bridge.OpenPopup!;
        Assert.Equal("OK", popup.View!.OkButton.Node.GetComponentInChildren<Engine.Ui.Label>()!.Text);
        Assert.Equal("Cancel", popup.View.CancelButton!.Node.GetComponentInChildren<Engine.Ui.Label>()!.Text);

        bridge.ClickOk(popup);
        Assert.True(answered);
    }
}
