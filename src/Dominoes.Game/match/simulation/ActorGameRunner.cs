using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Hosting;
using Dominoes.Engine.Platform;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Match.Simulation;

/// <summary>
/// Plays a simulated game the way the game screen plays it: the game controller and one computer actor per
/// seat on a windowless application, every wait taken, with each frame as long as <see cref="FrameSeconds"/>
/// so the waits pass in a frame or two. The same setup and seed deal the same game as the rules-only runner.
/// Each game keeps its game data in its own application's in-memory store, so no game sees another's.
/// </summary>
public sealed class ActorGameRunner : ISimulatedGameRunner
{
    private readonly GameConfig _config;

    public ActorGameRunner(GameConfig config, float frameSeconds = 0.5f)
    {
        _config = config;
        FrameSeconds = frameSeconds;
    }

    public float FrameSeconds { get; }

    /// <summary>Far beyond any real game; reaching it means the match stopped making progress.</summary>
    public int MaxFramesPerGame { get; init; } = 1_000_000;

    public SimulatedGameResult PlayGame(SimulationSetup setup, int seed)
    {
        var app = StandardApplication.Create(new HeadlessTextMeasurer());
        // The engine caps a frame's step for stalled windows; here long frames are the point.
        app.Clock.MaxDeltaSeconds = FrameSeconds;
        Node root = app.CreateNode("Simulation");
        GameData data = root.CreateChild("GameData").AddComponent(new GameData
        {
            ConfigsList = SingleConfig(),
            Cache = new DataCacheService(app.Preferences),
        });
        PrepareModeState(data, setup);
        GameController controller = MatchSetup.AddTo(root, new MatchSetupOptions
        {
            AllSeatsComputer = true,
            Seed = seed,
            AutoContinueDelay = 0f,
            ExpertSeatsSearchOnTask = false,
        });
        controller.SeatDifficulty = player => setup.LevelOfTeam(player.Team);
        ActorGameTally tally = root.AddComponent<ActorGameTally>();

        var input = new FrameInput { DeltaSeconds = FrameSeconds, Focused = true, ScreenSize = new Vector2(1280f, 720f) };
        for (int frame = 0; !tally.IsGameFinished; frame++)
        {
            if (frame == MaxFramesPerGame)
                throw new InvalidOperationException($"A {setup.Variant} game through the actors did not finish within {MaxFramesPerGame} frames (seed {seed}).");
            app.Tick(input);
        }

        return new SimulatedGameResult(
            tally.WinningTeam,
            tally.Reason,
            tally.Hands,
            tally.Plays,
            tally.Draws,
            tally.Passes,
            controller.Mode.GetTeamScore(Team.Team0),
            controller.Mode.GetTeamScore(Team.Team1));
    }

    private GameConfigsList SingleConfig() => new() { Configs = [], FallbackConfig = _config };

    private static void PrepareModeState(GameData data, SimulationSetup setup)
    {
        data.State.CurrentModeType = setup.Variant;
        GameStateMode state = data.GetCurrentModeState()!;
        state.NumberOfPlayers = setup.NumberOfPlayers;
        state.GoalScore = setup.GoalScore;
        state.ClearSavedGame();
    }
}
