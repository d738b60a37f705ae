/*
 * Starts the complete game screen in a headless host and plays on it by clicks, boneyard drops,
 * direct turns or autoplay. A test calls GameScenes.Start and then waits with Until for a static
 * instance such as GameController.Instance, since the scene is not ready at once. From there it
 * steps frames and compares the interface with the state of the match. The determinism tests build
 * their own hosts with fresh stores, while the others share the host and store made in the
 * constructor.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Boneyard;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Navigation;
using DominoLogic;

namespace Dominoes.Game.Tests.Scenes;

/// <summary>The assembled game screen, driven through its interface as a player would.</summary>
public sealed class GameScreenTests
{
    private readonly MemoryPreferencesStore _store = new();
    private readonly HeadlessHost _host;

    public GameScreenTests()
    {
        _host = new HeadlessHost(frameSeconds: 1f / 30f, preferences: _store);
        _store.SetInt(loading.ConsentPreferenceKey, 1); // a table asked for by name opens once consent is given
    }

    /// <summary>
    /// Usable only after a wait has seen the instance, which is why each test waits for the mode
    /// before it touches this.
    /// </summary>
    private GameController Controller => GameController.Instance!;

    [Theory]
    [InlineData(GameModeType.AllFives, 3)]
    [InlineData(GameModeType.Draw, 5)]
    [InlineData(GameModeType.Block, 8)]
    public void HumanPlaysThroughTheHandStrip_AndTheTileLandsOnTheTable(GameModeType mode, int seed)
    {
        GameScenes.Start(_host.App, new GameStartOptions { Game = mode, Seed = seed, Language = "en" });
        _host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game screen");
        var me = ActorControllerRegistry.Instance!.MyPlayer!;
        var strip = _host.App.Roots.Select(r => r.GetComponentInChildren<UiMyHandTileList>()).First(t => t is not null)!;

        // Play three of the human's turns by tapping the tile, then the table, whatever the computer does in between.
        for (int turn = 0; turn < 3 && Controller.Mode.IsMatchInProgress; turn++)
        {
            // The wait ends when the human holds a playable tile or when the match is over. The
            // check after it tells the two apart, because PlayableTilesInTurn[0] needs at least
            // one tile.
            _host.Until(() => !Controller.Mode.IsMatchInProgress || (me.IsMyTurn() && me.PlayableTilesInTurn.Count > 0), 60f, "the human's turn");
            if (!Controller.Mode.IsMatchInProgress) break;
            _host.Step();
            var tile = me.PlayableTilesInTurn[0];
            int before = Controller.Mode.Board.TilesOnBoard;

            // The first click selects the tile and the second places it. Both are checked with no
            // frame stepped in between, so the count below cannot include a computer's reply.
            _host.Click(strip.GetScreenPositionFor(tile));
            Assert.Same(tile, me.SelectedTileInHand);
            ClickNearAnEndTaking(tile);

            Assert.True(tile.IsOnTable, $"{tile} was not played");
            Assert.Equal(before + 1, Controller.Mode.Board.TilesOnBoard);
        }
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= Engine.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 3)] // scoring plays delay the start of the next turn
    [InlineData(GameModeType.Draw, 1)] // drawn tiles join the hand before the seat knows what fits
    public void HandStrip_RaisesExactlyTheTilesThatCanBePlayedNow(GameModeType mode, int seed)
    {
        GameScenes.Start(_host.App, new GameStartOptions { Game = mode, Seed = seed, Language = "en" });
        _host.Until(() => GameController.Instance?.Mode is not null, 2f);
        var me = ActorControllerRegistry.Instance!.MyPlayer!;
        var strip = _host.App.Roots.Select(r => r.GetComponentInChildren<UiMyHandTileList>()).First(t => t is not null)!;

        for (int turn = 0; turn < 12 && Controller.Mode.IsMatchInProgress; turn++)
        {
            // Draw whenever the seat has the boneyard open, as a player would.
            _host.Until(() =>
            {
                // Drawing is part of the wait: each evaluation takes at most one tile, until
                // something in the hand fits or the match ends.
                DrawWhileOpen();
                return !Controller.Mode.IsMatchInProgress || (me.IsMyTurn() && me.PlayableTilesInTurn.Count > 0);
            }, 60f);
            if (!Controller.Mode.IsMatchInProgress) break;
            // The strip can lag behind the hand after a draw. Comparing before the counts agree
            // would test an incomplete set of views.
            _host.Until(() => strip.ActualViews.Count() == me.PlayerReference.Hand.Count, 2f, "the drawn tiles in the strip");
            _host.Step();
            foreach (var element in strip.ActualViews)
            {
                bool playable = me.PlayableTilesInTurn.Contains(element.Tile!);
                // Checked both ways: a playable tile must be raised and clickable, and a tile that
                // does not fit must be neither.
                Assert.Equal(playable, element.SelectorButton.RectTransform.AnchoredPosition == UiMyHandTile.RaisedOffset);
                Assert.Equal(playable, element.SelectorButton.Interactable);
            }
            var play = me.PlayableTilesInTurn[0];
            // The turn is played through the actor, not the strip, as only the strip's display is
            // under test. An empty board has no tail to name, so null is passed for the first
            // tile.
            me.PlayTurn(Controller.Mode.Board.IsBoardEmpty() ? null : Controller.Mode.Board.FindAnyTailForTile(play), play);
        }
    }

    /// <summary>
    /// Drops the first drawable tile on the boneyard's handler, and does nothing when the boneyard
    /// offers none.
    /// </summary>
    private void DrawWhileOpen()
    {
        var boneyard = _host.App.Roots.Select(r => r.GetComponentInChildren<UiBoneyard>()).First(b => b is not null)!;
        if (boneyard.FirstDrawableTile() is { } tile) boneyard.OnDropTile(tile);
    }

    // Tap the table beside an end that takes the tile (anywhere on an empty board).
    private void ClickNearAnEndTaking(Tile tile)
    {
        if (Controller.Mode.Board.IsBoardEmpty())
        {
            _host.Click(new Vector2(640f, 300f));
            return;
        }
        // Picks the first open end whose value is on the tile: with ends 2 and 5, a 5-3 tile goes
        // to the 5. First throws if no end fits, so callers must pass a playable tile. The click
        // lands on the tile that owns the end, converted from world to screen position.
        var tail = Controller.Mode.Board.GetTailConnectors().First(t => tile.HasConnectorWithValue(t.Value));
        var view = TileViewRegistry.Instance!.Get(tail.Parent);
        var screen = _host.App.MainCamera!.WorldToScreenPoint(view.Transform.Position);
        _host.Click(screen);
    }

    [Fact]
    public void Seed_DealsTheSameHandsEveryRun()
    {
        // Each call has its own host and an empty store, so a game saved by the first deal cannot
        // shape the second.
        string Deal()
        {
            var host = new HeadlessHost(frameSeconds: 1f / 30f, preferences: new MemoryPreferencesStore());
            GameScenes.Start(host.App, new GameStartOptions { Game = GameModeType.AllFives, Seed = 4, Autoplay = true, Language = "en" });
            host.Until(() => GameController.Instance?.Mode is not null, 2f);
            return string.Join(" | ", GameController.Instance!.Mode.Players.Select(p => string.Join(" ", p.Hand)));
        }

        Assert.Equal(Deal(), Deal());
    }

    /// <summary>
    /// Records plays and draws as text in the order they happen, so comparing two lists compares
    /// seats, tiles and sequence together.
    /// </summary>
    private sealed class MoveLog : Dominoes.Engine.Core.Component, IActorDoesTurn, IActorTakeTileFromBoneyard
    {
        public List<string> Moves { get; } = [];

        /// <summary>
        /// Subscribing needs the dispatcher's instance, so the node must not be added before that
        /// exists. Moves made before this runs are not recorded.
        /// </summary>
        protected override void Start() => GameEventsDispatcher.Instance!.Subscribe(this);

        public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) => Moves.Add($"{actor.SeatType} plays {tileFromHand}");

        public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Moves.Add($"{actor.SeatType} draws {tile}");
    }

    [Fact]
    public void Autoplay_PlaysTheSameGameWhateverTheFrameRate()
    {
        List<string> Play(float frameSeconds)
        {
            var host = new HeadlessHost(frameSeconds: frameSeconds, preferences: new MemoryPreferencesStore());
            GameScenes.Start(host.App, new GameStartOptions { Game = GameModeType.AllFives, Seed = 4, Autoplay = true, Language = "en" });
            host.Until(() => GameEventsDispatcher.Instance is not null, 2f);
            var log = host.App.CreateNode("MoveLog").AddComponent<MoveLog>();
            host.Until(() => log.Moves.Count >= 30, 120f, "thirty moves");
            // The wait can end with more than thirty moves when several fall within one frame, so
            // both lists are cut to the same length.
            return log.Moves.Take(30).ToList();
        }

        // Frames of about 17 and 77 milliseconds: the long ones cover several short ones, which
        // would expose a choice that depended on the frame count.
        Assert.Equal(Play(1f / 60f), Play(1f / 13f));
    }

    [Fact]
    public void BackKey_AsksFirst_ThenLeavesTheTableForTheMenu_KeepingTheGameToResume()
    {
        GameScenes.Start(_host.App, new GameStartOptions { Game = GameModeType.Block, Seed = 1, Language = "en" });
        _host.Until(() => GameController.Instance?.Mode is not null, 2f);
        _host.Step(5);

        _host.PressBack();
        _host.Step(2);
        // The back key must only open the question. The scene is still the game until Ok is
        // pressed.
        var question = Assert.Single(Dominoes.Game.Ui.Popup.UiQuestionPopup.FindOpen(_host.App));
        Assert.Equal(SceneNames.Game, _host.App.Scenes.ActiveSceneName);
        question.Ok();
        _host.Until(() => _host.App.Scenes.ActiveSceneName == SceneNames.Menu, 2f, "the menu");

        // Read after the menu has become active, so the saved state has to outlast the table's
        // scene.
        Assert.True(GameData.Instance!.GetModeState(GameModeType.Block)!.IsSavedGame());
    }
}
