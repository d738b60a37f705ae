using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Ui.Boneyard;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Navigation;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Support;

/// <summary>
/// The whole game screen on the headless host, driven through its pointer and keys as a player would: a new game
/// from a seed (<see cref="Start"/>), or a written position resumed as a saved game (<see cref="Open"/>).
/// </summary>
internal sealed class GameScreen
{
    private GameScreen(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Application App => Host.App;

    public GameController Controller => GameController.Instance!;

    public GameMode Mode => Controller.Mode;

    public PlayerController Me => ActorControllerRegistry.Instance!.MyPlayer!;

    public UiMyHandTileList Strip => Find<UiMyHandTileList>();

    public UiBoneyard Boneyard => Find<UiBoneyard>();

    public Camera Camera => App.MainCamera!;

    public static GameScreen Start(GameModeType mode, int seed, int players = 2, int width = 1280, int height = 720,
        MemoryPreferencesStore? store = null)
    {
        store ??= new MemoryPreferencesStore();
        store.SetInt(loading.ConsentPreferenceKey, 1); // a table asked for by name opens once consent is given
        var host = new HeadlessHost(width, height, frameSeconds: 1f / 60f, preferences: store);
        GameScenes.Start(host.App, new GameStartOptions { Game = mode, Seed = seed, Players = players, Language = "en" });
        host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game screen");
        return new GameScreen(host);
    }

    /// <summary>
    /// The screen resumed on <paramref name="position"/> (see <see cref="Position"/>; seat 0 is the human's): the position
    /// is stored as the variant's unfinished game the way the game stores one, and the screen opens on it. Returned
    /// once <paramref name="ready"/> holds, which the position should bring about within a few seconds.
    /// </summary>
    public static GameScreen Open(GameModeType mode, string position, Func<GameScreen, bool> ready)
    {
        GameMode game = VariantPosition.Create(mode, position);
        if (SavedGameCheck.FindFault(game, mode) is { } fault)
            throw new ArgumentException($"The game would not resume the position \"{position}\": {fault}.", nameof(position));
        var store = new MemoryPreferencesStore();
        var state = new GameState { CurrentModeType = mode, LastScene = SceneType.Game };
        state.GameModes[mode] = new GameStateMode { NumberOfPlayers = game.Players.Count, GoalScore = game.GoalScores, Mode = game };
        new DataCacheService(store).SaveData(GameConfigCatalog.GameStateKey, state, addToKeyList: true);

        var screen = Start(mode, seed: 1, game.Players.Count, store: store);
        if (Hands(screen.Mode) != Hands(game))
            throw new InvalidOperationException($"The screen opened on {Hands(screen.Mode)}, not on the stored position \"{position}\".");
        screen.Host.Until(() => ready(screen), 5f, $"the moment asked for on \"{position}\"");
        return screen;
    }

    private static string Hands(GameMode game) =>
        string.Join(" | ", game.Players.Select(p => TileText.Of(p.Hand))) + $" | board {game.Board.TilesOnBoard} | turn {game.CurrenPlayerIndex}";

    /// <summary>The panel is open for the human to draw: the human's turn, nothing to play.</summary>
    public bool IsHumansTurnToDraw => Boneyard.IsOpened && Mode.IsMatchInProgress && Me.IsMyTurn() && Me.PlayableTilesInTurn.Count == 0
        && !Boneyard.Locked && !Boneyard.Sliding.IsSliding;

    public bool IsHumansTurnToPlay => Mode.IsMatchInProgress && Me.IsMyTurn() && Me.PlayableTilesInTurn.Count > 0 && !Mode.IsTurnInProgress;

    /// <summary>Plays the human's first playable tile on the first end that takes it, when it is the human's move.</summary>
    public void PlayForHumanWhenAsked()
    {
        if (!IsHumansTurnToPlay) return;
        var tile = Me.PlayableTilesInTurn[0];
        Me.PlayTurn(Mode.Board.IsBoardEmpty() ? null : Mode.Board.FindAnyTailForTile(tile), tile);
    }

    /// <summary>The node of that name, anywhere on the screen.</summary>
    public Node NodeNamed(string name) => NodeSearch.Named(App, name);

    public T Find<T>() where T : class =>
        App.Roots.Select(r => r.GetComponentInChildren<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} on the game screen.");

    public IEnumerable<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in App.Roots) root.GetComponentsInChildren(found);
        return found;
    }

    public UiMyHandTile ElementOf(Tile tile) => Strip.ActualViews.Single(v => ReferenceEquals(v.Tile, tile));

    public Vector2 ScreenOfTile(Tile tile) => Camera.WorldToScreenPoint(TileViewRegistry.Instance!.Get(tile).Transform.Position);

    public Vector3 ViewPosition(Tile tile) => TileViewRegistry.Instance!.Get(tile).Transform.Position;

    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error);
}
