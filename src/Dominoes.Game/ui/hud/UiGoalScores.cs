using System.Globalization;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Hud;

/// <summary>The goal line of the heads-up display: the variant's label and the score that wins the game.</summary>
public sealed class UiGoalScores : GameEventsSubscriber, IMatchStart, IMatchLoad
{
    public Label? Txt { get; set; }

    public void OnMatchStart() => Refresh();

    public void OnMatchLoad() => Refresh();

    private void Refresh()
    {
        var data = GameData.Required;
        if (Txt is null || data.GetCurrentModeState() is not { } state) return;
        string label = data.GetCurrentModeConfig().GoalScoreLabel?.ToString() ?? "";
        Txt.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", label, state.GoalScore);
    }
}
