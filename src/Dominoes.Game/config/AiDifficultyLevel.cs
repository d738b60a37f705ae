namespace Dominoes.Game.Config;

/// <summary>The opponents' level. There is no member 2: stored values must keep their numbers.</summary>
public enum AiDifficultyLevel
{
    Easy = 0,
    Normal = 1,
    Hard = 3,

    /// <summary>Searches sampled deals of the hidden tiles; chosen in the settings, never reached by adapting.</summary>
    Expert = 4,

    /// <summary>The simulator's plain greedy yardstick; no player ever meets it.</summary>
    Greedy = 5,

    /// <summary>The simulator's flat Monte-Carlo yardstick for the Expert; no player ever meets it.</summary>
    MonteCarlo = 6,
}
