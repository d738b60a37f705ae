using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>One kind of simulated game: the variant, the table and each team's level (seats alternate teams 0, 1, 0, 1).</summary>
public sealed record SimulationSetup(
    GameModeType Variant,
    int NumberOfPlayers,
    AiDifficultyLevel Team0Level,
    AiDifficultyLevel Team1Level,
    int GoalScore)
{
    public const int MinPlayers = 2;
    public const int MaxPlayers = 4;

    /// <summary>The variant's default goal score from the configuration.</summary>
    public static SimulationSetup WithDefaultGoal(
        GameConfig config, GameModeType variant, int numberOfPlayers, AiDifficultyLevel team0, AiDifficultyLevel team1) =>
        new(variant, numberOfPlayers, team0, team1, config.GetGameMode(variant).DefaultGoalScore);

    public AiDifficultyLevel LevelOfTeam(int team) => team == Team.Team0 ? Team0Level : Team1Level;
}
