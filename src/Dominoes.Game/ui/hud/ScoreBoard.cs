/*
 * Writes a running game's state into two labels: Scores, rebuilt on every event, and Status, a
 * short sentence about the last notable one. Each event handler ends in Refresh, which reads the
 * totals from the controller's current mode instead of adding up event values. The dispatcher
 * delivers events from Awake until OnDestroy. All sides are named from the viewpoint of the
 * human's team.
 */
using System.Text;
using DominoLogic;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// The scores of both sides, the goal, the boneyard count and whose turn it is, refreshed from the
/// running game whenever something that changes them happens.
/// </summary>
public sealed class ScoreBoard : Component, IMatchStart, IMatchLoad, INextTurn, ITurnScore, IMatchFinished,
    IGameFinished, IActorTakeTileFromBoneyard, IActorPassTurn
{
    /// <summary>
    /// Reused between refreshes, so Refresh has to clear it before appending.
    /// </summary>
    private readonly StringBuilder _text = new();

    public Label? Scores { get; set; }

    public Label? Status { get; set; }

    protected override void Awake() => GameEventsDispatcher.Instance?.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => Refresh();

    public void OnMatchLoad() => Refresh();

    public void OnNextTurn(ActorController? prevActor, ActorController nextActor) =>
        Refresh(TurnText(nextActor));

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score) =>
        Refresh($"{SideName(team)} scored {score}!");

    public void OnMatchFinished(int betterTeam) => Refresh("Hand over");

    public void OnGameFinished(int winningTeam, GameFinishedReason reason) => Refresh("Game over");

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Refresh();

    public void OnActorPassTurn(ActorController actor) => Refresh($"{SeatName(actor)} passed");

    /// <summary>
    /// A null status leaves the previous sentence standing, as after a drawn tile or a match start.
    /// With no mode or no Scores label it returns early, and the status is not written either.
    /// </summary>
    private void Refresh(string? status = null)
    {
        var controller = GameController.Instance;
        if (controller?.Mode is not { } mode || Scores is null) return;
        int myTeam = MyTeam();
        _text.Clear();
        // With two players, scores of 35 and 20 and a goal of 100, this gives "You 35 Computer 20"
        // above a smaller "Goal 100". With more than two players the other side is a team, hence
        // "Them".
        _text.Append("<b>You</b>  ").Append(mode.GetTeamScore(myTeam))
            .Append("     <b>").Append(mode.Players.Count > 2 ? "Them" : "Computer").Append("</b>  ")
            .Append(mode.GetTeamScore(Team.GetOpponent(myTeam)))
            .Append("\n<size=80%>Goal ").Append(mode.GoalScores);
        if (controller.ModeConfig.IsBoneyardCounterVisible)
            _text.Append("   ·   Boneyard ").Append(mode.Boneyard.Count);
        // The board count is read from the all-fives mode, so the setting alone does not show it
        // in other modes.
        if (controller.ModeConfig.IsBoardCounterVisible && mode is GameModeAllFives fives)
            _text.Append("   ·   Board ").Append(fives.LastScoreOnBoard);
        // Closes the size tag opened before "Goal", so optional counters must be appended above
        // this line.
        _text.Append("</size>");
        Scores.Text = _text.ToString();
        if (status is not null && Status is not null) Status.Text = status;
    }

    private static int MyTeam() => ActorControllerRegistry.Instance?.HumanTeam ?? Team.Team0;

    private static string SideName(int team) => team == MyTeam() ? "Your side" : "The opponents";

    private static string TurnText(ActorController actor) =>
        actor is PlayerController ? "Your turn" : $"{SeatName(actor)} is thinking…";

    /// <summary>
    /// The order of the arms matters. A PlayerController is "You" whatever its seat, and the
    /// partner arm must precede the plain Top arm, which would otherwise catch a teammate sitting
    /// opposite.
    /// </summary>
    private static string SeatName(ActorController actor) => actor switch
    {
        PlayerController => "You",
        { SeatType: ActorSeatType.Top } when actor.PlayerReference.Team == MyTeam() => "Your partner",
        { SeatType: ActorSeatType.Top } => "Top",
        { SeatType: ActorSeatType.Left } => "Left",
        { SeatType: ActorSeatType.Right } => "Right",
        _ => "Bottom",
    };
}
