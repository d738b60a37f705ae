using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Hud;

/// <summary>A label that names a side one way in a two-player game and another way with more players.</summary>
public sealed class UiTextByPlayerCount : GameEventsSubscriber, IMatchStart, IMatchLoad
{
    public Label? Txt { get; set; }

    public LocalizationString For2Players { get; set; } = new();

    public LocalizationString More2Player { get; set; } = new();

    public bool IsCapitalized { get; set; }

    protected override void OnSubscribed() => Refresh();

    public void OnMatchStart() => Refresh();

    public void OnMatchLoad() => Refresh();

    private void Refresh()
    {
        // Also run as the piece is made, before the controller exists; the first match start fills it.
        if (GameController.Instance?.Mode is not { } mode || Txt is null) return;
        string text = (mode.Players.Count == 2 ? For2Players : More2Player).ToString();
        Txt.Text = IsCapitalized ? text.ToUpperInvariant() : text;
    }
}
