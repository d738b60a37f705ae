using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Audio;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Advertising;
using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// The match result panel: each side's pips left, points won with the hand and running total (the line above it,
/// on the left-over tiles, says who won the hand), and Continue for the next hand. It shows
/// after its delay from the end of the hand; Continue deals exactly one new hand however often it is pressed.
/// </summary>
public sealed class UiMatchResult : UiResultCard, IMatchFinished
{
    public Label? MyTeamTitle { get; set; }

    public Label? MyTeamHand { get; set; }

    public Label? MyTeamTotal { get; set; }

    public Label? OppTeamTitle { get; set; }

    public Label? OppTeamHand { get; set; }

    public Label? OppTeamTotal { get; set; }

    /// <summary>The label of the row of hand values: the pips left, in All Fives to the five.</summary>
    public Label? PipsRow { get; set; }

    /// <summary>The points each side won with this hand.</summary>
    public Label? MyTeamWon { get; set; }

    public Label? OppTeamWon { get; set; }

    public Button? ContinueButton { get; set; }

    public float AppearanceDelay { get; set; } = 3.5f;

    public Animator? AppearanceAnim { get; set; }

    public RectTransform? MiddleBannerPlaceholder { get; set; }

    public IAdvertising Advertising { get; set; } = NoAdvertising.Instance;

    protected override void OnSubscribed()
    {
        base.OnSubscribed();
        ContinueButton?.OnClick.AddListener(OnContinue);
    }

    public void OnMatchFinished(int betterTeam)
    {
        StopShowing();
        Show(ShowPanel());
    }

    public override void OnMatchStart()
    {
        base.OnMatchStart();
        if (ContinueButton is not null) ContinueButton.Interactable = true;
    }

    public void OnContinue()
    {
        if (ContinueButton is { } button && !button.IsInteractable()) return;
        if (ContinueButton is not null) ContinueButton.Interactable = false;
        GameController.Required.StartMatch();
        Advertising.HideMiddleRectBanner();
        Advertising.ShowFooterBanner();
        Advertising.ShowInterstitialAds();
    }

    private IEnumerator ShowPanel()
    {
        yield return Wait(AppearanceDelay);
        AudioManager.Play(AudioManager.SoundType.EndMatch);
        FillTexts();
        ShowContent();
        AppearanceAnim?.SetTrigger(AppearTrigger);
        GameEventsDispatcher.Required.Emit<IMatchResultScreenShown>(e => e.OnMatchResultScreenShown());
        yield return EndBanners(Advertising, ContinueButton, MiddleBanner);
    }

    private IEnumerator MiddleBanner()
    {
        if (Advertising.IsMiddleBannerAvailable() && MiddleBannerPlaceholder is not null)
        {
            MiddleBannerPlaceholder.Node.SetActive(true);
            yield return null; // the placeholder gets its layout first
            Advertising.ShowMiddleRectBanner(MiddleBannerPlaceholder);
        }
        else
        {
            MiddleBannerPlaceholder?.Node.SetActive(false);
        }
    }

    private void FillTexts()
    {
        if (GameController.Required.Mode is not { } mode) return;
        int me = MyTeam, them = Team.GetOpponent(me);
        Write(MyTeamHand, mode.GetTeamHandsValue(me));
        Write(MyTeamTotal, mode.GetTeamScore(me));
        Write(OppTeamHand, mode.GetTeamHandsValue(them));
        Write(OppTeamTotal, mode.GetTeamScore(them));
        var outcome = HandOutcome.Of(mode, me);
        if (PipsRow is not null) PipsRow.Text = ResultTexts.PipsLeftLabel(mode is GameModeAllFives);
        if (MyTeamWon is not null) MyTeamWon.Text = ResultTexts.Won(outcome.MyPoints);
        if (OppTeamWon is not null) OppTeamWon.Text = ResultTexts.Won(outcome.OppPoints);
    }
}
