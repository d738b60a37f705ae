using System.Numerics;
using Dominoes.Engine.Instances;
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Review;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Persistence.UserSettings;
using DominoLogic;

namespace Dominoes.Game.Match;

/// <summary>
/// Runs the game screen: creates or restores the game, hears every change of it and keeps the table, the
/// actors, the saved game and the statistics in step, announcing each change as a game event.
/// </summary>
public sealed class GameController : SingleInstance<GameController>, IGameLogicHandler, IActorContext
{
    public const string NoSavedGameError = "There is no saved game to load it!";

    private static readonly ActorSeatType[] TwoSeats = [ActorSeatType.Bottom, ActorSeatType.Top];
    private static readonly ActorSeatType[] FourSeats = [ActorSeatType.Bottom, ActorSeatType.Left, ActorSeatType.Top, ActorSeatType.Right];

    public GameMode Mode { get; private set; } = null!;

    /// <summary>The last play scored; handed to the next actor's start of turn, then cleared.</summary>
    public bool TurnScoreOnPrevTurn { get; private set; }

    /// <summary>The tile views, layout and camera; none in a match without a table (tests, the simulator).</summary>
    public ITablePresenter? Table { get; set; }

    /// <summary>
    /// Seeds every deal of the game and the Expert seats' sampling when set (the game's seed, tests, the simulator), so
    /// the run replays move for move; the Expert then searches by its sample count alone, never by the clock.
    /// </summary>
    public int? Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _dealRandom = value is { } seed ? new Random(seed) : null;
        }
    }

    private int? _seed;
    private Random? _dealRandom;

    /// <inheritdoc />
    public bool ExpertSeatsSearchOnTask { get; set; } = true;

    /// <summary>A level per computer seat instead of the game state's one level (the simulator's team levels).</summary>
    public Func<Player, AiDifficultyLevel>? SeatDifficulty { get; set; }

    public GameEventsDispatcher Events => GameEventsDispatcher.Required;

    public GamePause Pause => GamePause.Required;

    public GameConfig Config => Data.Config;

    public GameModeConfig ModeConfig => Data.GetCurrentModeConfig();

    private GameData Data => GameData.Required;

    private ActorControllerRegistry Actors => ActorControllerRegistry.Required;

    private GameStateMode ModeState =>
        Data.GetCurrentModeState() ?? throw new InvalidOperationException($"The game state has no {Data.State.CurrentModeType} mode.");

    /// <summary>The team of the human's seat; player 0's team when every seat is computer-played.</summary>
    private int PlayerTeam => (Actors.MyPlayer?.PlayerReference ?? Mode.Players[0]).Team;

    public static ActorSeatType[] SeatsOrderFor(int numberOfPlayers) =>
        numberOfPlayers == 2 ? [.. TwoSeats] : [.. FourSeats];

    /// <summary>What every seat has shown of its hand this match; Expert seats and the hint search with it.</summary>
    public TableKnowledge Knowledge => _knowledge.Knowledge;

    private readonly TableKnowledgeRecorder _knowledge = new();

    private readonly HandHistoryRecorder _history = new();

    // One sampling source per seat for the whole game, as the rules-only simulator keeps it: the seats' controllers
    // are built anew every match, and a source seeded afresh each match would replay its first hand's numbers.
    private readonly Dictionary<int, Random> _expertRandoms = [];

    public AiDifficultyLevel GetDifficultyLevel(Player player) =>
        SeatDifficulty?.Invoke(player)
        // The simulator and the match tests run without user settings: the adaptive level.
        ?? (Settings.Instance?.ExpertOpponents == true ? AiDifficultyLevel.Expert : Data.State.Ai.DifficultyLevel);

    public ExpertSetting CreateExpertSetting(Player player)
    {
        int seat = Mode.Players.IndexOf(player);
        if (!_expertRandoms.TryGetValue(seat, out var random))
            _expertRandoms[seat] = random = ExpertSetting.RandomOfSeat(Seed, seat);
        // The seats' and the hint's search: a seeded run never asks the clock.
        return new ExpertSetting(Knowledge, ModeConfig.IsBoneyard, random, ExpertBudget.For(seeded: Seed is not null));
    }

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(_knowledge);

    protected override void Start()
    {
        // Before the first deal, so the recorder hears this game's first match start.
        Events.Subscribe(_knowledge);
        if (ModeState.IsSavedGame())
            LoadGame();
        else
            StartGame();
    }

    public void StartGame()
    {
        GameStateMode state = ModeState;
        GameModeType type = Data.State.CurrentModeType;
        GameMode mode = type switch
        {
            GameModeType.AllFives => new GameModeAllFives(this),
            GameModeType.Draw => new GameModeDraw(this),
            _ => new GameModeBlock(this),
        };
        GameModeConfig config = Data.Config.GetGameMode(type);
        mode.DrawTilesFor2Players = config.DrawTilesFor2Players;
        mode.DrawTilesForMoreThan2Players = config.DrawTilesForMoreThan2Players;
        mode.IsSpinner = config.IsSpinner;
        if (_dealRandom is not null) mode.SetRandom(_dealRandom);
        Mode = mode;
        _expertRandoms.Clear();
        state.ClearSavedGame();
        Mode.StartGameMode(state.GoalScore, state.NumberOfPlayers);
    }

    public void LoadGame()
    {
        GameMode saved = ModeState.Mode ?? throw new InvalidOperationException(NoSavedGameError);
        Mode = saved;
        _expertRandoms.Clear();
        Mode.SetHandler(this);
        if (_dealRandom is not null) Mode.SetRandom(_dealRandom);
        if (!Mode.IsMatchInProgress)
        {
            Mode.StartMatch();
            return;
        }
        _history.ResumeHand(ModeState, Mode);
        RebuildMatch();
        RefreshTable();
        Events.Emit<IMatchLoad>(e => e.OnMatchLoad());
        RecallKnowledge();
        Actors.Get(Mode.GetCurrentPlayer()).OnStartTurn(false);
    }

    /// <summary>Deals the next match; the match result screen calls it when the player goes on.</summary>
    public void StartMatch() => Mode.StartMatch();

    public void RefreshTable()
    {
        if (Mode.Board.Centric is { } centric) Table?.OrganizeTable(centric);
    }

    /// <summary>The open end a tile dropped at <paramref name="position"/> goes to; none when no end takes it.</summary>
    public TileConnector? GetClosestBranchTailFor(Vector2 position, Tile tile) =>
        ClosestBranchTail.Find(Mode.Board, TilePosition, position, tile);

    public void OnMatchStart()
    {
        TurnScoreOnPrevTurn = false;
        RebuildMatch();
        ModeState.KeepSavingGame(Mode);
        _history.BeginHand(ModeState, Mode);
        Events.Emit<IMatchStart>(e => e.OnMatchStart());
    }

    public void OnMatchFinish(int betterTeam)
    {
        TurnScoreOnPrevTurn = false;
        _history.TurnEnded(Mode.CurrenPlayerIndex);
        // The turn that ends a hand gives no next turn, so it is written here; else a quit from the result
        // screen would bring the hand back one play short.
        Data.SaveState();
        Events.Emit<IMatchFinished>(e => e.OnMatchFinished(betterTeam));
    }

    public void OnGameFinish(int winningTeam, GameFinishedReason reason)
    {
        TurnScoreOnPrevTurn = false;
        _history.TurnEnded(Mode.CurrenPlayerIndex);
        GameStateMode state = ModeState;
        state.ClearSavedGame();
        int playerTeam = PlayerTeam;
        bool playerWon = winningTeam == playerTeam;
        state.Statistics.RecordGame(playerWon, Mode.GetTeamScore(playerTeam));
        state.Statistics.AddRecent(playerWon, Mode.GetTeamScore(playerTeam), Mode.GetTeamScore(Team.GetOpponent(playerTeam)));
        // Expert opponents are the player's choice: the adaptive level waits unchanged until they are switched off.
        // No user settings in the simulator and the match tests: the level adapts.
        if (Settings.Instance?.ExpertOpponents != true)
            AiHelper.UpdateAiDifficultyLevel(Data.State.Ai, playerWon);
        // Written at once: a game that ended only in memory would come back unfinished and be counted again.
        Data.SaveState();
        Events.Emit<IGameFinished>(e => e.OnGameFinished(winningTeam, reason));
    }

    public void OnTakeTileFromHand(Player player, Tile tile) => Actors.Get(player).OnTakeTileFromHand(tile);

    public void OnTakeTileFromBoneyard(Player player, Tile tile)
    {
        _history.TileDrawn(tile);
        Actors.Get(player).OnTakeTileFromBoneyard(tile);
    }

    public void OnPutTileOnBoard(Tile tile)
    {
        _history.TilePlaced(tile);
        ModeState.KeepSavingGame(Mode);
        RefreshTable();
    }

    public void OnTileBecomesSpinner(Tile tile) => Table?.MakeSpinner(tile);

    public void OnNextTurn(Player? previous, Player next)
    {
        if (previous is not null) _history.TurnEnded(Mode.Players.IndexOf(previous));
        ActorController? previousActor = previous is null ? null : Actors.Get(previous);
        previousActor?.OnFinishTurn();
        // Written after every completed turn (in the next frame, which has less to do), so a crash, a kill or a
        // logout loses at most the turn being played and the one just finished.
        if (previous is not null) Data.SaveStateSoon();
        ActorController nextActor = Actors.Get(next);
        nextActor.OnStartTurn(TurnScoreOnPrevTurn);
        TurnScoreOnPrevTurn = false;
        Events.Emit<INextTurn>(e => e.OnNextTurn(previousActor, nextActor));
    }

    public void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score)
    {
        TurnScoreOnPrevTurn = true;
        _history.Scored(score);
        Events.Emit<ITurnScore>(e => e.OnTurnScore(team, contributedTiles, score));
        if (Table is null) return;
        bool isPlayerTeam = team == PlayerTeam;
        foreach (Tile tile in contributedTiles) Table.OnScoring(tile, isPlayerTeam);
    }

    // What the table saw before the save, read again from the hand's history, so the Expert seats and the hint
    // resume knowing the passes and the plays; the history was checked on load, so it replays.
    private void RecallKnowledge()
    {
        if (ModeState is not { HistoryStart: { } start, History: { Count: > 0 } moves }) return;
        HandWalk.Recall(Knowledge, start, moves);
    }

    // A match start and a load of a match in progress build the same things from scratch.
    private void RebuildMatch()
    {
        Table?.ClearTileViews();
        ActorControllerRegistry actors = Actors;
        actors.Clear();
        actors.Context = this;
        actors.SetSeatsOrder(SeatsOrderFor(Mode.Players.Count));
        if (Table is not null)
            foreach (Tile tile in Mode.Set) Table.AddTileView(tile);
        foreach (Player player in Mode.Players) actors.Add(player);
    }

    private Vector2 TilePosition(Tile tile) => Table?.GetTileViewPosition(tile) ?? Vector2.Zero;
}
