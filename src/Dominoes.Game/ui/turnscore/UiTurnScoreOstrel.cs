using System.Collections;
using System.Globalization;
using System.Numerics;
using DominoLogic;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;
using Dominoes.Engine;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Match;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.TurnScore;

/// <summary>
/// A scoring play's points as a "+N" badge beside the scoring side's total, which pulses once the badge has gone.
/// Each side has its own badge; every turn score runs its own sequence on real time.
/// </summary>
public sealed class UiTurnScoreOstrel : GameEventsSubscriber, ITurnScore
{
    public Node? MyTeamScoreParent { get; set; }

    public Node? OppTeamScoreParent { get; set; }

    public Label? MyTeamScoreLabel { get; set; }

    public Label? OppTeamScoreLabel { get; set; }

    public Node? MyTeamHudScore { get; set; }

    public Node? OppTeamHudScore { get; set; }

    public float DelayOnAnimationStart { get; set; }

    public float AppearTime { get; set; } = 0.5f;

    public float DelayOnScreen { get; set; } = 1f;

    public float DisappearTime { get; set; } = 0.5f;

    public float HudScoreMaxScale { get; set; } = 1.5f;

    public float HudScoreScaleTime { get; set; } = 0.5f;

    protected override void OnSubscribed()
    {
        MyTeamScoreParent?.SetActive(false);
        OppTeamScoreParent?.SetActive(false);
    }

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score)
    {
        bool mine = team == MyTeam;
        var label = mine ? MyTeamScoreLabel : OppTeamScoreLabel;
        if (label is not null) label.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
        var badge = mine ? MyTeamScoreParent : OppTeamScoreParent;
        if (badge is null) return;
        StartSequence(Animate(badge, mine ? MyTeamHudScore : OppTeamHudScore));
    }

    private IEnumerator Animate(Node badge, Node? hudScore)
    {
        yield return new WaitForSecondsRealtime(DelayOnAnimationStart);
        badge.SetActive(true);
        badge.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        badge.Transform.TweenLocalScale(Vector3.One, AppearTime, Ease.OutElastic).SetRealTime();
        yield return new WaitForSecondsRealtime(AppearTime + DelayOnScreen);
        badge.Transform.TweenLocalScale(new Vector3(0f, 0f, 1f), DisappearTime, Ease.Linear).SetRealTime();
        yield return new WaitForSecondsRealtime(DisappearTime);
        badge.App.Tweens.Kill(badge);
        badge.SetActive(false);
        if (hudScore is not null) Pulse(hudScore, HudScoreMaxScale, HudScoreScaleTime);
    }

    /// <summary>Grows the score widget and brings it back once.</summary>
    public static void Pulse(Node hudScore, float maxScale, float time)
    {
        hudScore.App.Tweens.Kill(hudScore);
        hudScore.Transform.LocalScale = Vector3.One;
        hudScore.Transform.TweenLocalScale(new Vector3(maxScale, maxScale, 1f), time, Ease.Linear).SetPingPong().SetRealTime();
    }
}
