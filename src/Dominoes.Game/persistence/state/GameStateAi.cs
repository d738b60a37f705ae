/*
 * Carries two stored values for the computer opponent; a fresh record starts at Easy with the
 * tracker at zero.
 */
using System.Runtime.Serialization;
using Dominoes.Game.Config;

namespace Dominoes.Game.Persistence.State;

public sealed class GameStateAi
{
    [DataMember(Name = "difficulty_level")]
    public AiDifficultyLevel DifficultyLevel { get; set; } = AiDifficultyLevel.Easy;

    [DataMember(Name = "win_lose_tracker")]
    public int WinLoseTracker { get; set; }
}
