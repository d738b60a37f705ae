using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Panels;

/// <summary>The statistics lines of one variant, and its chart of the last games.</summary>
public sealed class ModeReferences
{
    public Label? Played { get; set; }
    public Label? Won { get; set; }
    public Label? Lost { get; set; }
    public Label? HighestScore { get; set; }

    /// <summary>The average points given away per reviewed play; "–" before any review.</summary>
    public Label? ReviewCost { get; set; }

    public UiRecentGamesChart? Recent { get; set; }
}
