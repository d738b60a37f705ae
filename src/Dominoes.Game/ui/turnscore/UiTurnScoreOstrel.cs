using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.TurnScore;

/// <summary>
/// A scoring play's points as a "+N" badge beside the scoring side's total, which pulses once the badge has gone.
/// Each side has its own badge; every turn score runs its own sequence on real time. The badges stand where the goal
/// line is, which hides while either is up, so neither covers a word of it.
/// </summary>
public sealed class UiTurnScoreOstrel : UiTurnScoreBadge
{
    public UiTurnScoreOstrel() : base(hudScoreMaxScale: 1.5f)
    {
    }

    public Node? MyTeamScoreParent { get; set; }

    public Node? OppTeamScoreParent { get; set; }

    public Label? MyTeamScoreLabel { get; set; }

    public Label? OppTeamScoreLabel { get; set; }

    public float DisappearTime { get; set; } = 0.5f;

    /// <summary>The line the badges stand on, hidden while one of them is up.</summary>
    public Node? GoalLine { get; set; }

    protected override float StartScale => 0f;

    protected override void OnSubscribed()
    {
        MyTeamScoreParent?.SetActive(false);
        OppTeamScoreParent?.SetActive(false);
    }

    protected override void Update()
    {
        if (GoalLine is null) return;
        bool show = MyTeamScoreParent?.ActiveSelf != true && OppTeamScoreParent?.ActiveSelf != true;
        if (GoalLine.ActiveSelf != show) GoalLine.SetActive(show);
    }

    protected override Label? LabelFor(bool myTeam) => myTeam ? MyTeamScoreLabel : OppTeamScoreLabel;

    protected override Node? BadgeFor(bool myTeam) => myTeam ? MyTeamScoreParent : OppTeamScoreParent;

    protected override float Leave(Node badge, Node? hudScore)
    {
        badge.Transform.TweenLocalScale(new Vector3(0f, 0f, 1f), DisappearTime, Ease.Linear).SetRealTime();
        return DisappearTime;
    }
}
