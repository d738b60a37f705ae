using System.Collections;
using System.Globalization;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.TurnScore;

/// <summary>
/// A scoring play's points as a "+N" badge that pops up, leaves, and then makes the scoring side's total pulse.
/// Every turn score runs its own sequence on real time; the designs differ in their badges and how a badge leaves.
/// </summary>
public abstract class UiTurnScoreBadge : GameEventsSubscriber, ITurnScore
{
    protected UiTurnScoreBadge(float hudScoreMaxScale) => HudScoreMaxScale = hudScoreMaxScale;

    public Node? MyTeamHudScore { get; set; }

    public Node? OppTeamHudScore { get; set; }

    public float DelayOnAnimationStart { get; set; }

    public float AppearTime { get; set; } = 0.5f;

    public float DelayOnScreen { get; set; } = 1f;

    public float HudScoreMaxScale { get; set; }

    public float HudScoreScaleTime { get; set; } = 0.5f;

    /// <summary>Whether this design's badge is the one on screen; a screen carries both and shows the chosen one.</summary>
    public Func<bool> IsShown { get; set; } = static () => true;

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score)
    {
        if (!IsShown()) return;
        bool mine = team == MyTeam;
        if (LabelFor(mine) is { } label) label.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
        if (BadgeFor(mine) is not { } badge) return;
        StartSequence(Animate(badge, mine ? MyTeamHudScore : OppTeamHudScore));
    }

    protected abstract Label? LabelFor(bool myTeam);

    protected abstract Node? BadgeFor(bool myTeam);

    /// <summary>The badge's scale as it starts to pop up.</summary>
    protected abstract float StartScale { get; }

    /// <summary>Puts the badge where it pops up, before it is shown.</summary>
    protected virtual void PlaceAtHome(Node badge) { }

    /// <summary>Starts the badge's way off the screen; returns how long it takes.</summary>
    protected abstract float Leave(Node badge, Node? hudScore);

    private IEnumerator Animate(Node badge, Node? hudScore)
    {
        yield return new WaitForSecondsRealtime(DelayOnAnimationStart);
        PlaceAtHome(badge);
        badge.SetActive(true);
        badge.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        badge.Transform.TweenLocalScale(Vector3.One, AppearTime, Ease.OutElastic).SetRealTime();
        yield return new WaitForSecondsRealtime(AppearTime + DelayOnScreen);
        yield return new WaitForSecondsRealtime(Leave(badge, hudScore));
        // A tween may still have its last frame to go; it must not carry the badge off its home again.
        badge.App.Tweens.Kill(badge);
        PlaceAtHome(badge);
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
