/*
 * Plays whole games from the deal to the final result. The first test puts a ScriptedHuman in the
 * human's seat, runs the fixture until the game is over and checks the result, statistics,
 * difficulty level and saved state against each other. The second runs one simulation setup twice,
 * once on the rules alone and once through the actors, and requires equal results, so a change in
 * the actors that alters play shows up there.
 */
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Simulation;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Match;

public class WholeGameTests
{
    [Theory]
    [InlineData(GameModeType.AllFives, 2, 1)]
    [InlineData(GameModeType.Draw, 2, 2)]
    [InlineData(GameModeType.Block, 2, 3)]
    [InlineData(GameModeType.Draw, 4, 4)]
    public void ScriptedHumanAgainstComputers_PlaysFromNewGameToTheEnd(GameModeType type, int players, int seed)
    {
        var f = new MatchFixture(type, players, frameSeconds: 1f / 30f, seed: seed);
        f.Data.State.Ai.DifficultyLevel = AiDifficultyLevel.Normal;
        // A second AI state with the same start. It is updated once by AiHelper at the end, and
        // the game's own state must match it, which shows that the game updated its level exactly
        // once.
        var levelAfter = new GameStateAi { DifficultyLevel = AiDifficultyLevel.Normal };
        f.Build(autoContinue: 1f);
        var human = f.Root.AddComponent<ScriptedHuman>();

        // The limit is four hours of game time, not of real time.
        f.Host.Until(() => f.Log.GameFinishes.Count > 0, 4 * 3600f, $"{type} game over");
        // Further frames would bring out a second finish or a second count.
        f.Host.Step(100);

        var (winner, _) = Assert.Single(f.Log.GameFinishes);
        bool won = winner == f.Human.PlayerReference.Team;
        var statistics = f.ModeState.Statistics;
        Assert.Equal((1, won ? 1 : 0, won ? 0 : 1), (statistics.Played, statistics.Won, statistics.Lost));
        // The statistics start empty, so the only game's score is also the highest, whether it was
        // won or lost.
        Assert.Equal(f.Controller.Mode.GetTeamScore(Team.Team0), statistics.HighestScore);
        var recent = Assert.Single(statistics.Recent);
        Assert.Equal((won, f.Controller.Mode.GetTeamScore(Team.Team0), f.Controller.Mode.GetTeamScore(Team.Team1)),
            (recent.Won, recent.Points, recent.OpponentPoints));
        Assert.True(f.Controller.Mode.CheckGameWinningConditionForTeam(winner));
        Assert.False(f.ModeState.IsSavedGame());
        Assert.All(f.Log.SavedGameIsLive, Assert.True);
        Assert.True(human.Plays > 0);
        // The match that ends the game is announced as game-finished and not as match-finished: a
        // game of three matches logs three starts and two match ends.
        Assert.Equal(f.Log.Count("match-start"), f.Log.Count("match-finished") + 1);
        AiHelper.UpdateAiDifficultyLevel(levelAfter, won);
        Assert.Equal((levelAfter.DifficultyLevel, levelAfter.WinLoseTracker),
            (f.Data.State.Ai.DifficultyLevel, f.Data.State.Ai.WinLoseTracker));
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= Dominoes.Engine.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 2, AiDifficultyLevel.Hard, null)]
    [InlineData(GameModeType.Draw, 4, AiDifficultyLevel.Hard, null)]
    [InlineData(GameModeType.Block, 3, AiDifficultyLevel.Hard, null)]
    // Expert seats sample from the game's seed on both paths, one source per seat for the whole game; a low goal
    // keeps their games short.
    [InlineData(GameModeType.Draw, 4, AiDifficultyLevel.Expert, 30)]
    public void ThroughTheActors_SameGamesAsOnTheRulesAlone(GameModeType type, int players, AiDifficultyLevel team0, int? goal)
    {
        var config = GameConfigCatalog.CreateConfig();
        var setup = SimulationSetup.WithDefaultGoal(config, type, players, team0, AiDifficultyLevel.Easy);
        // Without a goal the setup keeps the default for its game type.
        if (goal is { } low) setup = setup with { GoalScore = low };
        // Both batches get the same setup and the same arguments, so a difference in the results
        // points to the runner.
        var direct = new SimulationBatch(new HeadlessGameRunner(config)).Run(setup, 7, 0, 5);
        var acted = new SimulationBatch(new ActorGameRunner(config)).Run(setup, 7, 0, 5);
        Assert.Equal(direct, acted);
    }
}
