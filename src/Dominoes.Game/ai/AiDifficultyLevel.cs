namespace Dominoes.Game.Ai;

/// <summary>The opponents' level. There is no member 2: stored values must keep their numbers.</summary>
public enum AiDifficultyLevel
{
    Easy = 0,
    Normal = 1,
    Hard = 3,
}
