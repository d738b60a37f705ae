using System.Collections;
using System.Globalization;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>The points a finished hand is worth, as a coin with the name of the side that won them, growing in once
/// the left-over tiles are out.</summary>
public sealed class UiMatchFinishScoreOstrel : GameEventsSubscriber, IMatchStart, IMatchLoad, IMatchFinished, IGameFinished
{
    private Sequence? _running;

    public Node? Content { get; set; }

    public Label? ContentText { get; set; }

    /// <summary>The name of the side the points went to, on the coin above them; empty when nobody scored.</summary>
    public Label? SideText { get; set; }

    public float DelayAfterMatchFinishEvent { get; set; } = 1f;

    public float ScaleTime { get; set; } = 0.5f;

    public Ease TweenType { get; set; } = Ease.OutQuad;

    public LocalizationString TextPrefix { get; set; } = new();

    /// <summary>Set by hand to replay the growing in once on the next frame.</summary>
    public bool DebugTest { get; set; }

    protected override void OnSubscribed() => Content?.SetActive(false);

    public void OnMatchFinished(int betterTeam) => Start();

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        if (reason != GameFinishedReason.ScoreGoalReached) Start();
    }

    public void OnMatchStart() => Stop();

    public void OnMatchLoad() => Stop();

    protected override void Update()
    {
        if (!DebugTest) return;
        DebugTest = false;
        GrowIn();
    }

    private new void Start()
    {
        Stop();
        _running = StartSequence(Appear());
    }

    private void Stop()
    {
        _running?.Stop();
        _running = null;
        Content?.SetActive(false);
    }

    private IEnumerator Appear()
    {
        if (ContentText is not null && GameController.Required.Mode is { } mode)
        {
            int points = Math.Abs(mode.GetTeamHandsValue(Team.Team0) - mode.GetTeamHandsValue(Team.Team1));
            ContentText.Text = TextPrefix.ToString() + points.ToString(CultureInfo.InvariantCulture);
            var outcome = HandOutcome.Of(mode, MyTeam);
            if (SideText is not null)
                SideText.Text = outcome.Points == 0 ? "" : ResultTexts.SideName(outcome.IWon, mode.Players.Count).ToUpperInvariant();
        }
        yield return GamePause.Required.Wait(DelayAfterMatchFinishEvent);
        GrowIn();
    }

    private void GrowIn()
    {
        if (Content is null) return;
        Content.SetActive(true);
        Content.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Content.Transform.TweenLocalScale(Vector3.One, ScaleTime, TweenType);
    }
}
