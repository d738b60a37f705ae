/*
 * Turns the events of a running match into data that tests can query afterwards. Awake subscribes
 * the component to the dispatcher, so the dispatcher must exist before this is added to a node;
 * OnDestroy takes it off again. The handlers go through Add, which stamps the current frame, and
 * those for finished games and scores also keep their arguments in lists of their own.
 */
using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>One game event as a test sees it: the frame it came in, a short name, and who did it.</summary>
internal sealed record LoggedEvent(int Frame, string Name, ActorController? Actor = null, Tile? Tile = null, bool ActorHadTurn = false);

/// <summary>Records every game event of the match with the frame in which it came.</summary>
internal sealed class EventLog : Component, IMatchStart, IMatchLoad, IMatchFinished, IGameFinished, INextTurn, ITurnScore,
    IActorDoesTurn, IActorPassTurn, IActorOpenBoneyard, IActorCloseBoneyard, IActorTakeTileFromBoneyard, IActorTakeTileFromHand
{
    private readonly List<LoggedEvent> _events = [];

    public IReadOnlyList<LoggedEvent> Events => _events;

    public List<(int Team, GameFinishedReason Reason)> GameFinishes { get; } = [];

    public List<(int Team, List<Tile> Tiles, int Score)> Scores { get; } = [];

    /// <summary>Checked at every turn change: the saved game is the live one.</summary>
    public List<bool> SavedGameIsLive { get; } = [];

    /// <summary>
    /// Turn changes that come while this is null add nothing to SavedGameIsLive, so a test should
    /// also check that the list is not empty.
    /// </summary>
    public Func<bool>? SavedGameCheck { get; set; }

    private int Frame => App.Clock.FrameCount;

    protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

    /// <summary>
    /// Unlike Awake, this tolerates a missing dispatcher, which may already be gone when the whole
    /// tree is torn down.
    /// </summary>
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public int Count(string name) => _events.Count(e => e.Name == name);

    /// <summary>
    /// Evaluated lazily over the live list: events recorded later show up in a later enumeration,
    /// and one recorded during an enumeration makes it throw.
    /// </summary>
    public IEnumerable<LoggedEvent> Named(string name) => _events.Where(e => e.Name == name);

    public void OnMatchStart() => Add("match-start");

    public void OnMatchLoad() => Add("match-load");

    public void OnMatchFinished(int betterTeam) => Add("match-finished");

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        GameFinishes.Add((winningTeam, reason));
        Add("game-finished");
    }

    public void OnNextTurn(ActorController? prevActor, ActorController nextActor)
    {
        // Runs inside the handler, so it captures the state at the moment of the turn change
        // rather than after the frame.
        if (SavedGameCheck is not null) SavedGameIsLive.Add(SavedGameCheck());
        Add("next-turn", nextActor);
    }

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score)
    {
        // Copies the tiles, so the record stays as it was if the caller's sequence is lazy or
        // changes later.
        Scores.Add((team, contributedTiles.ToList(), score));
        Add("score");
    }

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) => Add("play", actor, tileFromHand);

    public void OnActorPassTurn(ActorController actor) => Add("pass", actor);

    public void OnActorOpenBoneyard(ActorController actor) => Add("open", actor);

    public void OnActorCloseBoneyard(ActorController actor) => Add("close", actor);

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Add("draw", actor, tile);

    public void OnActorTakeTileFromHand(ActorController actor, Tile tile) => Add("from-hand", actor, tile);

    /// <summary>
    /// Asks IsMyTurn right away, because the turn may have moved on by the time a test looks;
    /// events without an actor record false.
    /// </summary>
    private void Add(string name, ActorController? actor = null, Tile? tile = null) =>
        _events.Add(new LoggedEvent(Frame, name, actor, tile, actor is not null && actor.IsMyTurn()));
}
