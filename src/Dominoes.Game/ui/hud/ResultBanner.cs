/*
 * Turns the end of a hand or of a game into a text panel with at most one button on it. It hears
 * of these through the game events dispatcher, from Awake until OnDestroy. Both finish handlers go
 * through Show, and the next match start or load hides the panel again. When Unattended is set
 * neither button is offered, and after a finished game a sequence starts the next one.
 */
using System.Collections;
using DominoLogic;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// Tells the end of a hand and of a game with the scores, and offers the way on. Unattended (autoplay)
/// it only shows the result, and starts a new game a few seconds after one ends.
/// </summary>
public sealed class ResultBanner : Component, IMatchFinished, IGameFinished, IMatchStart, IMatchLoad
{
    public Node? Panel { get; set; }

    public Label? Title { get; set; }

    public Label? Detail { get; set; }

    public Node? NextHandButton { get; set; }

    public Node? PlayAgainButton { get; set; }

    public bool Unattended { get; set; }

    public float NewGameDelay { get; set; } = 4f;

    protected override void Awake() => GameEventsDispatcher.Instance?.Subscribe(this);

    protected override void Start() => Panel?.SetActive(false);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => Panel?.SetActive(false);

    public void OnMatchLoad() => Panel?.SetActive(false);

    public void OnMatchFinished(int betterTeam) =>
        Show(Texts.Get(StringIds.EndOfHand), ScoresLine(), nextHand: !Unattended, playAgain: false);

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        bool won = winningTeam == MyTeam();
        Show(Texts.Get(won ? StringIds.YouWin : StringIds.YouLose), ScoresLine(), nextHand: false, playAgain: !Unattended);
        if (Unattended) StartSequence(NewGameAfterDelay());
    }

    /// <summary>
    /// Without a Panel nothing is written, not even to the labels. Texts and buttons are set before
    /// the panel is activated, so it appears with its new content.
    /// </summary>
    private void Show(string title, string detail, bool nextHand, bool playAgain)
    {
        if (Panel is null) return;
        if (Title is not null) Title.Text = title;
        if (Detail is not null) Detail.Text = detail;
        NextHandButton?.SetActive(nextHand);
        PlayAgainButton?.SetActive(playAgain);
        Panel.SetActive(true);
    }

    private IEnumerator NewGameAfterDelay()
    {
        yield return new WaitForSeconds(NewGameDelay);
        Panel?.SetActive(false);
        GameController.Instance?.StartGame();
    }

    /// <summary>
    /// Human's side first, then its opponent; empty when no controller or mode exists, so the
    /// banner still shows its title.
    /// </summary>
    private static string ScoresLine()
    {
        if (GameController.Instance?.Mode is not { } mode) return "";
        int me = MyTeam();
        return Texts.Format("ResultScores", mode.GetTeamScore(me), mode.GetTeamScore(Team.GetOpponent(me)));
    }

    /// <summary>
    /// Falls back to Team0 while no registry exists, so the win check and the score order still
    /// have a side to work from.
    /// </summary>
    private static int MyTeam() => ActorControllerRegistry.Instance?.HumanTeam ?? Team.Team0;
}
