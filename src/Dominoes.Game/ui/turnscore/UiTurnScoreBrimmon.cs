/*
 * Gives the base class the same node and label whichever team scored, so both sides share one
 * badge. OnSubscribed records the badge's resting position and hides it. Leave then moves and
 * shrinks the badge, which is why PlaceAtHome has to restore that position.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.TurnScore;

/// <summary>
/// The older design's badge: one "+N" badge for both sides that pops up at its home, flies into the scoring
/// side's total and makes it pulse.
/// </summary>
public sealed class UiTurnScoreBrimmon : UiTurnScoreBadge
{
    private Vector2 _home;

    public UiTurnScoreBrimmon() : base(hudScoreMaxScale: 1.6f)
    {
    }

    public Node? ScoreParent { get; set; }

    public Label? ScoreLabel { get; set; }

    public float InitialScale { get; set; } = 0.2f;

    public float MoveToHudScore { get; set; } = 0.5f;

    public float EndingScale { get; set; } = 0.1f;

    protected override float StartScale => InitialScale;

    protected override void OnSubscribed()
    {
        // Without a parent or its RectTransform, _home stays at zero and nothing is hidden.
        if (ScoreParent?.RectTransform is not { } rect) return;
        _home = rect.AnchoredPosition;
        ScoreParent.SetActive(false);
    }

    protected override Label? LabelFor(bool myTeam) => ScoreLabel;

    protected override Node? BadgeFor(bool myTeam) => ScoreParent;

    protected override void PlaceAtHome(Node badge) => badge.RectTransform!.AnchoredPosition = _home;

    protected override float Leave(Node badge, Node? hudScore)
    {
        // With no total to fly to, the badge only shrinks where it stands.
        if (hudScore is not null)
            badge.Transform.TweenPosition(hudScore.Transform.Position, MoveToHudScore, Ease.Linear).SetRealTime();
        badge.Transform.TweenLocalScale(new Vector3(EndingScale, EndingScale, 1f), MoveToHudScore, Ease.Linear).SetRealTime();
        // Both tweens run for this same time, so it covers the whole exit.
        return MoveToHudScore;
    }
}
