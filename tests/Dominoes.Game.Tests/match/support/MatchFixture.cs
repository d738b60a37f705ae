using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.TestSupport;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>
/// A game screen without a window: the game data on an in-memory store, the match pieces, an event log and a
/// recording table, on a host whose every frame lasts <c>frameSeconds</c>. Nothing runs until the first step,
/// so a test can put a saved game in place first.
/// </summary>
internal sealed class MatchFixture
{
    public MatchFixture(GameModeType type, int players = 2, float frameSeconds = 0.05f, int seed = 1)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        Config = GameConfigCatalog.CreateConfig();
        Root = Host.App.CreateNode("Game");
        Data = Root.CreateChild("GameData").AddComponent(new GameData
        {
            ConfigsList = new GameConfigsList { FallbackConfig = Config },
            Language = "en",
            Cache = new DataCacheService(Host.App.Preferences),
        });
        Data.State.CurrentModeType = type;
        ModeState.NumberOfPlayers = players;
        Seed = seed;
    }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    public GameConfig Config { get; }

    public GameData Data { get; }

    public int Seed { get; }

    public GameStateMode ModeState => Data.GetCurrentModeState()!;

    public FakeTable Table { get; } = new();

    public GameController Controller { get; private set; } = null!;

    public EventLog Log { get; private set; } = null!;

    public GamePause Pause => GamePause.Instance!;

    public ActorControllerRegistry Actors => ActorControllerRegistry.Instance!;

    public PlayerController Human => Actors.MyPlayer!;

    public int Frame => Host.App.Clock.FrameCount;

    /// <summary>Adds the match pieces; the controller decides between a new and a saved game on the next step.</summary>
    /// <param name="table">A real table instead of the recording one.</param>
    public MatchFixture Build(bool allSeatsComputer = false, float? autoContinue = null, ITablePresenter? table = null)
    {
        Controller = MatchSetup.AddTo(Root, new MatchSetupOptions
        {
            AllSeatsComputer = allSeatsComputer,
            Table = table ?? Table,
            Seed = Seed,
            AutoContinueDelay = autoContinue,
        });
        Log = Root.CreateChild("EventLog").AddComponent<EventLog>();
        Log.SavedGameCheck = () => ReferenceEquals(ModeState.Mode, Controller.Mode);
        return this;
    }

    /// <summary>Saves the position as the game in progress and starts the screen on it (one frame).</summary>
    public MatchFixture Load(string position)
    {
        ModeState.KeepSavingGame(CreateGame(position));
        Build();
        Host.Step();
        return this;
    }

    /// <summary>The position (see <see cref="Position"/>) as this variant's game, aimed at a goal no match here reaches unless it names one.</summary>
    public DominoLogic.GameMode CreateGame(string position) =>
        VariantPosition.Create(Data.State.CurrentModeType, position, Data.GetCurrentModeConfig(), goal: 500);

    public DominoLogic.Tile Tile(string text) => TileText.Find(Controller.Mode, text);
}
