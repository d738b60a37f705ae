using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Results;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Results;

/// <summary>The whole game screen on the headless host, with the result screens at hand and a log of match starts.</summary>
internal sealed class ResultsFixture
{
    public ResultsFixture(GameModeType type, int players = 2, int seed = 3, float frameSeconds = 0.05f, string language = "en",
        ITextMeasurer? textMeasurer = null)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds, preferences: new MemoryPreferencesStore(), textMeasurer: textMeasurer);
        Host.App.Preferences.SetInt(loading.ConsentPreferenceKey, 1); // past the consent screen
        GameScenes.Start(Host.App, new GameStartOptions { Game = type, Players = players, Seed = seed, Language = language });
        Host.Until(() => GameController.Instance?.Mode is not null, 3f, "the game screen");
        Starts = Host.App.CreateNode("Starts").AddComponent<MatchStarts>();
        Host.Step();
        FreezeSeats();
    }

    /// <summary>The dealt seats stop acting, so a hand ended by a test stays as it was dealt.</summary>
    public void FreezeSeats()
    {
        foreach (var actor in ActorControllerRegistry.Instance!.GetAll())
        {
            actor.StopAllSequences();
            actor.Enabled = false;
        }
    }

    public HeadlessHost Host { get; }

    public MatchStarts Starts { get; }

    public GameController Controller => GameController.Instance!;

    public GameEventsDispatcher Events => GameEventsDispatcher.Instance!;

    public GamePause Pause => GamePause.Instance!;

    public T Find<T>() where T : class
    {
        foreach (var root in Host.App.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} on the screen");
    }

    public UiMatchFinish MatchFinish => Find<UiMatchFinish>();

    public UiMatchResult MatchResult => Find<UiMatchResult>();

    public UiGameResult GameResult => Find<UiGameResult>();

    public UiMatchFinishScoreOstrel Badge => Find<UiMatchFinishScoreOstrel>();

    /// <summary>The node of that name, anywhere on the screen.</summary>
    public Node NodeNamed(string name) => NodeSearch.Named(Host.App, name);

    /// <summary>The label of the node of that name, anywhere on the screen.</summary>
    public Label Label(string nodeName) =>
        NodeNamed(nodeName).GetComponent<Label>() ?? throw new InvalidOperationException($"No label on {nodeName}");

    public bool Shown(Node? node) => node is { ActiveInHierarchy: true };

    /// <summary>Ends the hand as the rules would announce it, with the hands as they were dealt.</summary>
    public void FinishMatch() => Events.Emit<IMatchFinished>(e => e.OnMatchFinished(0));

    public void FinishGame(int winningTeam, GameFinishedReason reason) =>
        Events.Emit<IGameFinished>(e => e.OnGameFinished(winningTeam, reason));

    internal sealed class MatchStarts : Component, IMatchStart
    {
        public int Count { get; private set; }

        protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

        protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

        public void OnMatchStart() => Count++;
    }
}
