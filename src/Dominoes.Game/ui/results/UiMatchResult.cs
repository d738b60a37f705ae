using System.Collections;
using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;
using Dominoes.Engine;
using Dominoes.Game.Audio;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Match;
using Dominoes.Game.Ui.Advertising;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// The match result panel: each side's hand points and running total, and Continue for the next hand. It shows
/// after its delay from the end of the hand; Continue deals exactly one new hand however often it is pressed.
/// </summary>
public sealed class UiMatchResult : GameEventsSubscriber, IMatchStart, IMatchLoad, IMatchFinished
{
    public const string AppearTrigger = "OnAppear";

    private Sequence? _panel;

    public Label? MyTeamTitle { get; set; }

    public Label? MyTeamHand { get; set; }

    public Label? MyTeamTotal { get; set; }

    public Label? OppTeamTitle { get; set; }

    public Label? OppTeamHand { get; set; }

    public Label? OppTeamTotal { get; set; }

    public Button? ContinueButton { get; set; }

    public float AppearanceDelay { get; set; } = 3.5f;

    public Animator? AppearanceAnim { get; set; }

    public Node? Content { get; set; }

    public RectTransform? MiddleBannerPlaceholder { get; set; }

    public IAdvertising Advertising { get; set; } = NoAdvertising.Instance;

    protected override void OnSubscribed()
    {
        Content?.SetActive(false);
        ContinueButton?.OnClick.AddListener(OnContinue);
    }

    public void OnMatchFinished(int betterTeam)
    {
        _panel?.Stop();
        _panel = StartSequence(ShowPanel());
    }

    public void OnMatchStart()
    {
        _panel?.Stop();
        Content?.SetActive(false);
        if (ContinueButton is not null) ContinueButton.Interactable = true;
    }

    public void OnMatchLoad()
    {
        _panel?.Stop();
        Content?.SetActive(false);
    }

    public void OnContinue()
    {
        if (ContinueButton is { } button && !button.IsInteractable()) return;
        if (ContinueButton is not null) ContinueButton.Interactable = false;
        GameController.Instance?.StartMatch();
        Advertising.HideMiddleRectBanner();
        Advertising.ShowFooterBanner();
        Advertising.ShowInterstitialAds();
    }

    private IEnumerator ShowPanel()
    {
        yield return GamePause.Instance is { } pause ? pause.Wait(AppearanceDelay) : new WaitForSeconds(AppearanceDelay);
        AudioManager.Play(AudioManager.SoundType.EndMatch);
        FillTexts();
        Content?.SetActive(true);
        AppearanceAnim?.SetTrigger(AppearTrigger);
        GameEventsDispatcher.Instance?.Emit<IMatchResultScreenShown>(e => e.OnMatchResultScreenShown());
        yield return Banners();
    }

    private IEnumerator Banners()
    {
        if (ContinueButton is not null) ContinueButton.Interactable = false;
        Advertising.HideFooterBanner();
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
        if (Advertising.ShowFullscreenEndGameBanner()) yield return new WaitForSecondsRealtime(3f);
        if (ContinueButton is not null) ContinueButton.Interactable = true;
    }

    private void FillTexts()
    {
        if (GameController.Instance?.Mode is not { } mode) return;
        int me = MyTeam, them = Team.GetOpponent(me);
        Write(MyTeamHand, mode.GetTeamHandsValue(me));
        Write(MyTeamTotal, mode.GetTeamScore(me));
        Write(OppTeamHand, mode.GetTeamHandsValue(them));
        Write(OppTeamTotal, mode.GetTeamScore(them));
    }

    private static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
