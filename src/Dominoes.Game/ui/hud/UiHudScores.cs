using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// The two side scores of the heads-up display: the human's side against the other side. After a turn score
/// the totals change only once the badge has had its moment.
/// </summary>
public sealed class UiHudScores : GameEventsSubscriber, ITurnScore, IMatchStart, IMatchLoad, IMatchFinished, IGameFinished
{
    private readonly List<Sequence> _pending = new();

    public Label? MyTeamScore { get; set; }

    public Label? OppTeamScore { get; set; }

    public float UpdateDelayAfterTurnScore { get; set; } = 1f;

    public void OnMatchStart() => ShowCurrentScores();

    public void OnMatchLoad() => ShowCurrentScores();

    // The hand's points join the totals on the result panel; the box follows, after any badge still playing.
    public void OnMatchFinished(int betterTeam) => OnTurnScore(betterTeam, [], 0);

    public void OnGameFinished(int winningTeam, GameFinishedReason reason) => OnTurnScore(winningTeam, [], 0);

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score)
    {
        if (ReadScores() is not { } read) return;
        _pending.RemoveAll(s => !s.IsRunning);
        _pending.Add(StartSequence(WriteLater(read.Mine, read.Theirs)));
    }

    // A new match or game must not be overwritten by the totals of the one before.
    private void ShowCurrentScores()
    {
        foreach (var sequence in _pending) sequence.Stop();
        _pending.Clear();
        if (ReadScores() is { } read) Write(read.Mine, read.Theirs);
    }

    private IEnumerator WriteLater(int mine, int theirs)
    {
        yield return new WaitForSeconds(UpdateDelayAfterTurnScore);
        Write(mine, theirs);
    }

    private static (int Mine, int Theirs)? ReadScores()
    {
        if (!HasWatchedSide || GameController.Required.Mode is not { } mode) return null;
        int me = MyTeam;
        return (mode.GetTeamScore(me), mode.GetTeamScore(Team.GetOpponent(me)));
    }

    private void Write(int mine, int theirs)
    {
        if (MyTeamScore is not null) MyTeamScore.Text = mine.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (OppTeamScore is not null) OppTeamScore.Text = theirs.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
