using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// Plays whole games on the rules engine alone: every seat is a computer at its team's level, a new match starts as
/// soon as one ends, and nothing waits. The seed fixes every deal of the game.
/// </summary>
public sealed class HeadlessGameRunner : ISimulatedGameRunner
{
    // Far beyond any real game; reaching it means the rules stopped making progress.
    private const int MaxTurnsPerGame = 100_000;

    private readonly GameConfig _config;
    private readonly Func<GameMode, Player, AiBase>? _strategyOfSeat;

    /// <param name="strategyOfSeat">Gives every seat this strategy instead of its team's level; for comparison runs.</param>
    public HeadlessGameRunner(GameConfig config, Func<GameMode, Player, AiBase>? strategyOfSeat = null)
    {
        _config = config;
        _strategyOfSeat = strategyOfSeat;
    }

    /// <summary>How long each Expert seat's decision searches; by sample count only, so seeded games replay.</summary>
    public ExpertBudget ExpertBudget { get; init; } = ExpertBudget.Replayable;

    /// <summary>The deals each decision of a flat Monte-Carlo seat plays out, whatever the Expert's budget.</summary>
    public int MonteCarloSamples { get; init; } = ExpertBudget.Replayable.Samples;

    public SimulatedGameResult PlayGame(SimulationSetup setup, int seed)
    {
        GameModeConfig modeConfig = _config.GetGameMode(setup.Variant);
        var recorder = new GameEndRecorder();
        GameMode mode = SimulatedModeFactory.Create(setup.Variant, modeConfig, recorder);
        mode.SetRandom(new Random(seed));
        mode.StartGameMode(setup.GoalScore, setup.NumberOfPlayers);

        // The players outlive each match, so every seat keeps one strategy for the whole game. Expert seats share
        // the table's history and each draw their own samples from the game's seed, so a seeded game replays; a
        // game without Expert seats keeps no history.
        bool anyExpert = _strategyOfSeat == null && (Searches(setup.Team0Level) || Searches(setup.Team1Level));
        TableKnowledge? knowledge = anyExpert ? new TableKnowledge() : null;
        var strategies = new AiBase[mode.Players.Count];
        for (int seat = 0; seat < strategies.Length; seat++)
        {
            Player player = mode.Players[seat];
            AiDifficultyLevel level = setup.LevelOfTeam(player.Team);
            ExpertSetting? expert = Searches(level)
                ? new ExpertSetting(knowledge!, modeConfig.IsBoneyard, ExpertSetting.RandomOfSeat(seed, seat), BudgetOf(level))
                : null;
            strategies[seat] = _strategyOfSeat?.Invoke(mode, player) ?? new AiSolver(mode, player, level, expert).Ai;
        }

        var playable = new List<Tile>();
        int plays = 0;
        int draws = 0;
        int passes = 0;
        for (int turn = 0; !recorder.IsGameFinished; turn++)
        {
            if (turn == MaxTurnsPerGame)
            {
                throw new InvalidOperationException($"A simulated {setup.Variant} game did not finish within {MaxTurnsPerGame} turns (seed {seed}).");
            }

            if (!mode.IsMatchInProgress)
            {
                mode.StartMatch();
            }

            if (knowledge != null && mode.Board.IsBoardEmpty())
            {
                knowledge.Reset();
            }

            HeadlessTurnResult result = HeadlessTurn.Play(mode, strategies[mode.CurrenPlayerIndex], modeConfig.IsBoneyard, playable, knowledge);
            draws += result.Draws;
            if (result.Played)
            {
                plays++;
            }
            else
            {
                passes++;
            }
        }

        return new SimulatedGameResult(
            recorder.WinningTeam,
            recorder.Reason,
            recorder.MatchesStarted,
            plays,
            draws,
            passes,
            mode.GetTeamScore(Team.Team0),
            mode.GetTeamScore(Team.Team1));
    }

    private static bool Searches(AiDifficultyLevel level) => level is AiDifficultyLevel.Expert or AiDifficultyLevel.MonteCarlo;

    private ExpertBudget BudgetOf(AiDifficultyLevel level) =>
        level == AiDifficultyLevel.MonteCarlo ? ExpertBudget.Replayable with { Samples = MonteCarloSamples } : ExpertBudget;
}
