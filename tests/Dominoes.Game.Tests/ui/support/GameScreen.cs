using System.Numerics;
using DominoLogic;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Rendering;
using Dominoes.Engine;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Boneyard;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Tests.Ui.Support;

/// <summary>
/// The whole game screen on the headless host, driven through its pointer and keys as a player would. Deals
/// depend on the rules' shuffling, so a test asks for a situation (<see cref="StartWhere"/>) rather than a seed.
/// </summary>
internal sealed class GameScreen : IDisposable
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
        DataCache.Configure(store);
        GameScenes.Start(host.App, new GameStartOptions { Game = mode, Seed = seed, Players = players, Language = "en" });
        host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game screen");
        return new GameScreen(host);
    }

    /// <summary>The first seed from 1 on whose game reaches a moment where <paramref name="holds"/>, stopped there; until
    /// then the human plays the first tile that fits whenever asked.</summary>
    public static GameScreen StartWhere(GameModeType mode, Func<GameScreen, bool> holds, int players = 2, float withinSeconds = 30f)
    {
        for (int seed = 1; seed <= 60; seed++)
        {
            var screen = Start(mode, seed, players);
            try
            {
                screen.Host.Until(() =>
                {
                    if (holds(screen)) return true;
                    screen.PlayForHumanWhenAsked();
                    return false;
                }, withinSeconds);
                return screen;
            }
            catch (TimeoutException)
            {
                screen.Dispose();
            }
        }
        throw new InvalidOperationException($"No {mode} deal reached the situation asked for.");
    }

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

    public void Dispose() => DataCache.Reset();
}
