using System.Numerics;
using Dominoes.Desktop.Backend;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Results;
using Migration;

namespace Dominoes.Desktop.Tests.Backend;

/// <summary>
/// A whole game played with a pad, on the headless engine: a test double stands in for raylib's pads under the
/// reader the window uses, so every press goes the way a real pad's does, plugged in after the game has started.
/// </summary>
public sealed class GamepadWholeGameTests
{
    private readonly HeadlessHost _host;
    private readonly FakePad _pad = new();
    private readonly GamepadReader _reader;

    public GamepadWholeGameTests()
    {
        var store = new MemoryPreferencesStore();
        _host = new HeadlessHost(frameSeconds: 0.05f, preferences: store);
        _reader = new GamepadReader(_pad);
        GameScenes.Start(_host.App, new GameStartOptions { Language = "en", Seed = 4, Persistence = new PersistenceFactory(new DataCacheService(store)) });
    }

    private string Scene => _host.App.Scenes.ActiveSceneName;

    private GameStateModeStatistics Block => GameData.Instance!.GetModeState(GameModeType.Block)!.Statistics;

    [Fact]
    public void AWholeGame_FromTheConsentToPlayAgain_WithAPadPluggedInAfterTheStart()
    {
        Until(() => _host.App.Focus.Focused?.Node.Name == "Accept", "Accept focused on the consent screen");
        _pad.Plugged = true;
        Step(); // the pad is seen before its first press
        Tap(GamepadButtons.A);
        Until(() => Scene == SceneNames.Menu && _host.App.Focus.Focused is { } f && f.Node.Name == "PlayBlock", "Block focused on the menu");
        Tap(GamepadButtons.A);
        Until(() => _host.App.Focus.Focused?.Node.Name == "Play", "the setup card open on Play");
        // The lowest goal: up to the goals, left to the first, A; back down to Play, A.
        Tap(GamepadButtons.Up);
        Tap(GamepadButtons.Left);
        Tap(GamepadButtons.A);
        Tap(GamepadButtons.Down);
        Tap(GamepadButtons.A);
        Until(() => Scene == SceneNames.Game, "the table");
        Assert.Equal(50, GameData.Instance!.GetCurrentModeState()!.GoalScore);

        int hands = 0;
        var result = Find<UiMatchResult>();
        for (int i = 0; Block.Played == 0; i++)
        {
            if (i > 40000) Assert.Fail("No game result after 40000 presses.");
            // The stick this time: pushed right past half-way selects the next tile; A plays it or presses Continue.
            _pad.Stick = new Vector2(0.8f, 0f);
            Step();
            _pad.Stick = Vector2.Zero;
            Step();
            bool cardUp = result.Content!.ActiveInHierarchy;
            Tap(GamepadButtons.A);
            if (cardUp && !result.Content.ActiveInHierarchy) hands++;
        }
        Assert.True(hands > 0, "no hand's result was passed with A");

        var gameResult = Find<UiGameResult>();
        Until(() => gameResult.Content!.ActiveInHierarchy && _host.App.Focus.Focused == gameResult.PlayAgainButton, "Play again focused");
        Tap(GamepadButtons.A);
        Until(() => GameData.Instance!.GetCurrentModeState()!.Mode is { IsGameInPorgress: true } mode && mode.GetTeamScore(0) + mode.GetTeamScore(1) == 0,
            "a new game after A on Play again");
        Assert.Equal(1, Block.Played);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= Engine.Logging.LogLevel.Error);
    }

    private T Find<T>() where T : class =>
        _host.App.Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: true)).First(c => c is not null)!;

    private void Step()
    {
        _host.PressPad(_reader.Poll());
        _host.Step();
    }

    // Held for a frame, then let go, as a thumb does.
    private void Tap(GamepadButtons button)
    {
        _pad.Held = button;
        Step();
        _pad.Held = GamepadButtons.None;
        Step();
    }

    private void Until(Func<bool> condition, string what)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > 2000) Assert.Fail($"Not reached within 2000 frames: {what}.");
            Step();
        }
    }

    private sealed class FakePad : IGamepadDevice
    {
        public bool Plugged { get; set; }

        public GamepadButtons Held { get; set; }

        public Vector2 Stick { get; set; }

        public int Slots => 4;

        public bool IsAvailable(int pad) => pad == 1 && Plugged;

        public bool IsDown(int pad, GamepadButtons button) => (Held & button) != 0;

        public Vector2 LeftStick(int pad) => Stick;
    }
}
