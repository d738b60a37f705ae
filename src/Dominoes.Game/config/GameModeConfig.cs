/*
 * Carries the rules and display options of one variant; GameConfigCatalog fills them in through
 * this base type for the derived types.
 */
using Dominoes.Game.Localization;

namespace Dominoes.Game.Config;

/// <summary>How one variant plays and what its screens show.</summary>
public class GameModeConfig
{
    public string? Name { get; set; }

    public LocalizationString? LocalizedName { get; set; }

    public LocalizationString? GoalScoreLabel { get; set; }

    public bool IsBoneyardCounterVisible { get; set; }

    public bool IsBoardCounterVisible { get; set; }

    public List<int> GoalsScoreOptions { get; set; } = [];

    public int DefaultNumberOfPlayers { get; set; }

    public int DefaultGoalScoreOptionIndex { get; set; }

    public bool IsBoneyard { get; set; }

    public bool IsSpinner { get; set; }

    public int DrawTilesFor2Players { get; set; }

    public int DrawTilesForMoreThan2Players { get; set; }

    /// <summary>
    /// Computed on each read: goals 50, 100, 150 with index 1 give 100. An empty list or an index
    /// outside it throws ArgumentOutOfRangeException.
    /// </summary>
    public int DefaultGoalScore => GoalsScoreOptions[DefaultGoalScoreOptionIndex];
}
