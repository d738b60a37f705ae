using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Panels;

/// <summary>The four statistics lines of one variant.</summary>
public sealed class ModeReferences
{
    public Label? Played { get; set; }
    public Label? Won { get; set; }
    public Label? Lost { get; set; }
    public Label? HighestScore { get; set; }
}
