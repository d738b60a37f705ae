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
/// The older design's badge: one "+N" badge for both sides that pops up at its home, flies into the scoring
/// side's total and makes it pulse.
/// </summary>
public sealed class UiTurnScoreBrimmon : GameEventsSubscriber, ITurnScore
{
    private Vector2 _home;

    public Node? ScoreParent { get; set; }

    public Label? ScoreLabel { get; set; }

    public Node? MyTeamHudScore { get; set; }

    public Node? OppTeamHudScore { get; set; }

    public float DelayOnAnimationStart { get; set; }

    public float InitialScale { get; set; } = 0.2f;

    public float AppearTime { get; set; } = 0.5f;

    public float DelayOnScreen { get; set; } = 1f;

    public float MoveToHudScore { get; set; } = 0.5f;

    public float EndingScale { get; set; } = 0.1f;

    public float HudScoreMaxScale { get; set; } = 1.6f;

    public float HudScoreScaleTime { get; set; } = 0.5f;

    protected override void OnSubscribed()
    {
        if (ScoreParent?.RectTransform is not { } rect) return;
        _home = rect.AnchoredPosition;
        ScoreParent.SetActive(false);
    }

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score)
    {
        if (ScoreLabel is not null) ScoreLabel.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
        if (ScoreParent is null) return;
        StartSequence(Animate(ScoreParent, team == MyTeam ? MyTeamHudScore : OppTeamHudScore));
    }

    private IEnumerator Animate(Node badge, Node? destination)
    {
        yield return new WaitForSecondsRealtime(DelayOnAnimationStart);
        var rect = badge.RectTransform!;
        rect.AnchoredPosition = _home;
        badge.SetActive(true);
        badge.Transform.LocalScale = new Vector3(InitialScale, InitialScale, 1f);
        badge.Transform.TweenLocalScale(Vector3.One, AppearTime, Ease.OutElastic).SetRealTime();
        yield return new WaitForSecondsRealtime(AppearTime + DelayOnScreen);
        if (destination is not null)
            badge.Transform.TweenPosition(destination.Transform.Position, MoveToHudScore, Ease.Linear).SetRealTime();
        badge.Transform.TweenLocalScale(new Vector3(EndingScale, EndingScale, 1f), MoveToHudScore, Ease.Linear).SetRealTime();
        yield return new WaitForSecondsRealtime(MoveToHudScore);
        // The flight may still have its last frame to go; it must not carry the badge off its home again.
        badge.App.Tweens.Kill(badge);
        rect.AnchoredPosition = _home;
        badge.SetActive(false);
        if (destination is not null) UiTurnScoreOstrel.Pulse(destination, HudScoreMaxScale, HudScoreScaleTime);
    }
}
