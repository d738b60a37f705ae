using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// Says why a hand ended (who went out, or that nobody could play) and how many pips each side has left, beside
/// the left-over tiles, so the totals that follow explain themselves.
/// </summary>
public sealed class UiMatchFinishExplanation : GameEventsSubscriber, IMatchStart, IMatchLoad, IMatchFinished, IGameFinished
{
    public const string BlockedId = "HudBlocked";
    public const string OutYouId = "HudOutYou";
    public const string OutPartnerId = "HudOutPartner";
    public const string OutComputerId = "HudOutComputer";
    public const string OutOpponentId = "HudOutOpponent";

    public Label? Reason { get; set; }

    public Label? MyTeamPoints { get; set; }

    public Label? OppTeamPoints { get; set; }

    public void OnMatchFinished(int betterTeam) => Explain();

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        if (reason == GameFinishedReason.EmptyHand) Explain();
        else Clear();
    }

    public void OnMatchStart() => Clear();

    public void OnMatchLoad() => Clear();

    /// <summary>The identifier of the sentence that tells why the running hand ended.</summary>
    public static string ReasonId(GameLogic mode, ActorControllerRegistry actors)
    {
        var outPlayer = mode.Players.Find(p => p.Hand.Count == 0);
        if (outPlayer is null) return BlockedId;
        var me = actors.MyPlayer?.PlayerReference ?? actors.GetBySeatType(ActorSeatType.Bottom)?.PlayerReference;
        if (ReferenceEquals(outPlayer, me)) return OutYouId;
        int myTeam = actors.HumanTeam;
        if (outPlayer.Team == myTeam) return OutPartnerId;
        return mode.Players.Count == 2 ? OutComputerId : OutOpponentId;
    }

    private void Explain()
    {
        if (GameController.Required.Mode is not { } mode) return;
        var actors = ActorControllerRegistry.Required;
        if (Reason is not null) Reason.Text = new LocalizationString(ReasonId(mode, actors)).ToString();
        int me = MyTeam;
        Points(MyTeamPoints, mode.GetTeamHandsValue(me));
        Points(OppTeamPoints, mode.GetTeamHandsValue(Team.GetOpponent(me)));
    }

    // Pips left, not points won: the points go to the side with fewer, and the line below the tiles says so.
    private static void Points(Label? label, int value)
    {
        if (label is not null) label.Text = ResultTexts.PipsCount(value);
    }

    private void Clear()
    {
        if (Reason is not null) Reason.Text = "";
        if (MyTeamPoints is not null) MyTeamPoints.Text = "";
        if (OppTeamPoints is not null) OppTeamPoints.Text = "";
    }
}
