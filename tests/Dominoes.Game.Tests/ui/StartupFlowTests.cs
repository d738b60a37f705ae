/*
 * Drives the real scenes on a headless host over an in-memory preference store. A test prepares
 * the store, calls Start, and then steps frames until the scene it needs is showing; only after
 * that does it use the loader, game data or back key instances. Load updates its records during
 * the call, while the scene itself changes in a later frame, so the tests step the host between
 * asking for a scene and looking at it.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui.Navigation;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui;

/// <summary>Scene switching, the loader's decision, the consent gate and the back key, on the real scenes.</summary>
public sealed class StartupFlowTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so neither the store nor the host
    /// carries anything over between tests.
    /// </summary>
    private readonly MemoryPreferencesStore _store = new();
    private readonly HeadlessHost _host;

    public StartupFlowTests()
    {
        _host = new HeadlessHost(preferences: _store);
    }

    private void Start(bool consent = true)
    {
        // Consent has to be in the store before the scenes start, because the gate decides in the
        // first frames.
        if (consent) _store.SetInt(loading.ConsentPreferenceKey, 1);
        GameScenes.Start(_host.App, new GameStartOptions { Language = "en" });
    }

    private string Scene => _host.App.Scenes.ActiveSceneName;

    [Theory]
    [InlineData(false, SceneNames.Consent)]
    [InlineData(true, SceneNames.Loader)]
    public void ConsentGate_LeadsToTheConsentScreenUntilConsentIsRecorded(bool consent, string expected)
    {
        Start(consent);
        // Three frames are enough to get past the gate but far short of the loader's delay, so
        // with consent the loader is still showing.
        _host.Step(3);
        Assert.Equal(expected, Scene);
    }

    [Fact]
    public void ConsentScreen_Accept_RecordsConsentAndLeadsOnToTheLoader()
    {
        Start(consent: false);
        _host.Step(2);
        Assert.Equal(SceneNames.Consent, Scene);

        _host.Click(new System.Numerics.Vector2(640f, 480f)); // the Accept button
        _host.Step(2);

        Assert.Equal(1, _store.GetInt(loading.ConsentPreferenceKey));
        Assert.Equal(SceneNames.Loader, Scene);
    }

    [Fact]
    public void Loader_WaitsItsDelayThenGoesToTheMenuWhenNoGameWasLeftRunning()
    {
        Start();
        var data = GameData.Instance!;
        data.State.LastScene = SceneType.Game; // left in a game, but that mode holds no saved game
        _host.Step(3);
        Assert.Equal(SceneNames.Loader, Scene);
        // After 0.8 s the loader must still show and after 1.2 s the menu must, each on top of the
        // three frames above, so the delay has to end between the two.
        _host.RunFor(0.8f);
        Assert.Equal(SceneNames.Loader, Scene);
        _host.RunFor(0.4f);
        Assert.Equal(SceneNames.Menu, Scene);
    }

    [Fact]
    public void Loader_ReturnsStraightIntoAGameLeftRunning()
    {
        Start();
        var data = GameData.Instance!;
        data.State.LastScene = SceneType.Game;
        // A last scene of Game leads only to the menu, as the test above shows. The current mode
        // must also hold a saved game for the loader to go back into it.
        var game = new GameModeBlock(null);
        game.StartGameMode(100, 2);
        data.GetCurrentModeState()!.KeepSavingGame(game);
        _host.Until(() => Scene == SceneNames.Game, 3f, "the game screen");
    }

    [Fact]
    public void Load_RecordsOnlyTheListedScenesAsTheLastScene()
    {
        Start();
        _host.Until(() => Scene == SceneNames.Menu, 3f);
        var loader = SceneLoader.Instance!;
        var state = GameData.Instance!.State;

        // Game is not in this list, so loading it leaves the last scene at Menu although the
        // switch itself goes ahead.
        loader.FirstLoadedScenes = [SceneType.Menu];
        state.LastScene = SceneType.Menu;
        loader.Load(SceneType.Game);
        Assert.Equal(SceneType.Menu, state.LastScene);
        _host.Step();

        loader.FirstLoadedScenes = [SceneType.Game];
        loader.Load(SceneType.Game);
        Assert.Equal(SceneType.Game, state.LastScene); // before the switch happens
        // Game is showing because of the first Load and the step after it; no frame has run since
        // the second.
        Assert.Equal(SceneNames.Game, Scene);
    }

    [Fact]
    public void Load_RemembersTheSceneBeforeTheLastSwitch()
    {
        Start();
        _host.Until(() => Scene == SceneNames.Menu, 3f);
        var loader = SceneLoader.Instance!;
        loader.Load(SceneType.Game);
        // The first switch has to be carried out before the second is asked for, so that Game
        // becomes the current scene and then the previous one.
        _host.Step();
        loader.Load(SceneType.Menu);
        _host.Step();
        Assert.Equal(SceneType.Game, loader.PrevSceneDesc!.Type);
        Assert.Equal(SceneType.Menu, loader.CurrentSceneDesc!.Type);
    }

    [Fact]
    public void Load_OfAnUnknownTypeFailsAndChangesNothing()
    {
        Start();
        _host.Until(() => Scene == SceneNames.Menu, 3f);
        var loader = SceneLoader.Instance!;
        // Without its description Game is a type the loader cannot find, though it is still a
        // valid enum value.
        loader.SceneDescs.RemoveAll(d => d.Type == SceneType.Game);
        var state = GameData.Instance!.State;
        var before = (state.LastScene, loader.CurrentSceneDesc, loader.PrevSceneDesc);

        var error = Assert.Throws<InvalidOperationException>(() => loader.Load(SceneType.Game));

        Assert.Equal("Scene type wasn't found: Game", error.Message);
        Assert.Equal(before, (state.LastScene, loader.CurrentSceneDesc, loader.PrevSceneDesc));
        // A frame is run after the failure to show that no switch was left waiting.
        _host.Step();
        Assert.Equal(SceneNames.Menu, Scene);
    }

    /// <summary>
    /// Writes its name into a list shared with the other handlers, so the list shows who was called
    /// and in what order.
    /// </summary>
    private sealed class Handler(string name, List<string> calls) : IEscButtonHandler
    {
        public void OnEscButtonPressed() => calls.Add(name);
    }

    [Fact]
    public void BackKey_ReachesOnlyTheTopHandler_AndASceneLoadEmptiesTheStack()
    {
        Start();
        _host.Until(() => Scene == SceneNames.Menu, 3f);
        _host.Step(); // the menu takes the back key first, under the handlers pushed here
        var esc = EscButton.Instance!;
        var calls = new List<string>();
        esc.PushHandler(new Handler("menu", calls));
        esc.PushHandler(new Handler("panel", calls));

        // Two presses both reach the panel, since answering a press does not take a handler off
        // the stack. Only PopHandler does, and the third press then reaches the menu handler
        // beneath.
        _host.PressBack();
        _host.Step();
        _host.PressBack();
        _host.Step();
        esc.PopHandler();
        _host.PressBack();
        _host.Step();
        Assert.Equal(["panel", "panel", "menu"], calls);

        SceneLoader.Instance!.Load(SceneType.Game);
        _host.Step();
        // One pushed handler and the menu's own were still on the stack before the load.
        Assert.Equal(0, esc.Count);
    }
}
