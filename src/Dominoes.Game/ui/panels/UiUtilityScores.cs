/*
 * Writes the played, won, lost, high score and review cost lines of each variant, along with its
 * chart of recent games. BeforeSlideIn calls Refresh before the panel slides in, and Refresh runs
 * Fill once per variant. Results that change while the panel is open appear only after another
 * Refresh.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Panels;

/// <summary>The statistics of the three variants, filled from the game state each time the panel opens.</summary>
public sealed class UiUtilityScores : UiUtilitySlidingPanel
{
    public ModeReferences BlockMode { get; set; } = new();
    public ModeReferences DrawMode { get; set; } = new();
    public ModeReferences AllFivesMode { get; set; } = new();

    public LocalizationString PlayedPrefix { get; set; } = new("GamesPlayed");
    public LocalizationString PlayedSuffix { get; set; } = new("Times");
    public LocalizationString WonPrefix { get; set; } = new("GamesWon");
    public LocalizationString WonSuffix { get; set; } = new("Times");
    public LocalizationString LostPrefix { get; set; } = new("GamesLost");
    public LocalizationString LostSuffix { get; set; } = new("Times");
    public LocalizationString HighestScorePrefix { get; set; } = new("HighScore");
    public LocalizationString HighestScoreSuffix { get; set; } = new("Points");

    /// <summary>
    /// These three flags are read on each Fill and shape the whole-number lines only; the review
    /// cost line ignores them.
    /// </summary>
    public bool ShowSuffix { get; set; } = true;
    public bool ScoreInBold { get; set; }
    public bool AddColumnAfterPrefix { get; set; }

    public LocalizationString ReviewCostPrefix { get; set; } = new("StatsReviewCost");
    public LocalizationString ReviewCostValue { get; set; } = new("StatsReviewPoints");

    public override UtilityPanelType GetPanelType() => UtilityPanelType.Scores;

    protected override void BeforeSlideIn() => Refresh();

    public void Refresh()
    {
        Fill(BlockMode, GameModeType.Block);
        Fill(DrawMode, GameModeType.Draw);
        Fill(AllFivesMode, GameModeType.AllFives);
    }

    private void Fill(ModeReferences lines, GameModeType type)
    {
        // A variant without stored state is shown with newly made statistics, so its lines are
        // overwritten rather than left with old text.
        var statistics = GameData.Required.GetModeState(type)?.Statistics ?? new GameStateModeStatistics();
        var line = new StatisticsLine(ShowSuffix, ScoreInBold, AddColumnAfterPrefix);
        if (lines.Played is { } played) played.Text = line.Format(PlayedPrefix, statistics.Played, PlayedSuffix);
        if (lines.Won is { } won) won.Text = line.Format(WonPrefix, statistics.Won, WonSuffix);
        if (lines.Lost is { } lost) lost.Text = line.Format(LostPrefix, statistics.Lost, LostSuffix);
        if (lines.HighestScore is { } highest)
            highest.Text = line.Format(HighestScorePrefix, statistics.HighestScore, HighestScoreSuffix);
        if (lines.ReviewCost is { } cost) cost.Text = ReviewCostLine(statistics);
        // An empty list still has to reach the chart, because Show is what hides bars left from an
        // earlier fill.
        lines.Recent?.Show(statistics.Recent ?? []);
    }

    // A fraction of a point matters here, so this line is not one of the whole-number lines.
    private string ReviewCostLine(GameStateModeStatistics statistics)
    {
        // No average gives a dash. Otherwise two decimals are shown, in the localization's culture
        // and wording when it exists; without it, 1.5 becomes a plain "1.50".
        string value = statistics.AverageReviewCost is { } average
            ? Localization.Localization.Instance?.Format(ReviewCostValue.LocalizationId, average.ToString("0.00", Localization.Localization.Instance.Culture))
              ?? average.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
            : "–";
        return $"{(string)ReviewCostPrefix}: <b>{value}</b>";
    }
}
