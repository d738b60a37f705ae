using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;
using Dominoes.Game.Audio;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Advertising;
using Dominoes.Game.Ui.Navigation;
using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// The game result panel: a win or lose trophy, the final scores and the ways on (Play again, Home, Settings).
/// It shows after its delay from the end of the game, half of it when the game was won during play.
/// </summary>
public sealed class UiGameResult : UiResultCard, IGameFinished
{
    public Node? WinTrophy { get; set; }

    public Node? LoseTrophy { get; set; }

    public UiRocket? Rocket { get; set; }

    public Label? MyTeamScore { get; set; }

    public Label? OppTeamScore { get; set; }

    /// <summary>Which side reached the winning score.</summary>
    public Label? Headline { get; set; }

    public Button? PlayAgainButton { get; set; }

    public Button? HomeButton { get; set; }

    public Button? SettingsButton { get; set; }

    public float DelayBeforeAppear { get; set; } = 8f;

    public Animator? Anim { get; set; }

    /// <summary>Opens the settings panel of the screen.</summary>
    public Action? OpenSettings { get; set; }

    public IAdvertising Advertising { get; set; } = NoAdvertising.Instance;

    /// <summary>When set (the attract mode), Play again presses itself this long after the panel appears.</summary>
    public float? PlayAgainByItselfAfter { get; set; }

    public bool Won { get; private set; }

    protected override void OnSubscribed()
    {
        base.OnSubscribed();
        PlayAgainButton?.OnClick.AddListener(OnPlayAgain);
        HomeButton?.OnClick.AddListener(OnHome);
        SettingsButton?.OnClick.AddListener(OnSettings);
    }

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        Won = winningTeam == MyTeam;
        WinTrophy?.SetActive(Won);
        LoseTrophy?.SetActive(!Won);
        if (GameController.Required.Mode is { } mode)
        {
            Write(MyTeamScore, mode.GetTeamScore(MyTeam));
            Write(OppTeamScore, mode.GetTeamScore(Team.GetOpponent(MyTeam)));
            if (Headline is not null) Headline.Text = ResultTexts.GameHeadline(Won, mode.Players.Count, mode.GoalScores);
        }
        StopShowing();
        Show(ShowPanel(reason == GameFinishedReason.EmptyHand ? DelayBeforeAppear : DelayBeforeAppear / 2f));
    }

    public override void OnMatchStart()
    {
        base.OnMatchStart();
        if (PlayAgainButton is not null) PlayAgainButton.Interactable = true;
    }

    public void OnPlayAgain()
    {
        if (PlayAgainButton is { } button && !button.IsInteractable()) return;
        Rocket?.Stop();
        if (PlayAgainButton is not null) PlayAgainButton.Interactable = false;
        GameController.Required.StartGame();
        Advertising.ShowFooterBanner();
        Advertising.ShowInterstitialAds();
    }

    public void OnHome()
    {
        Rocket?.Stop();
        SceneLoader.Required.Load(SceneType.Menu);
        Advertising.ShowInterstitialAds();
    }

    public void OnSettings()
    {
        Rocket?.Stop();
        OpenSettings?.Invoke();
    }

    private IEnumerator ShowPanel(float delay)
    {
        yield return Wait(delay);
        // Shown first: the rocket lives inside the panel and plays only once it is on screen.
        ShowContent();
        if (Won)
        {
            AudioManager.Play(AudioManager.SoundType.PlayerWin);
            Rocket?.Play();
        }
        else
        {
            AudioManager.Play(AudioManager.SoundType.EndMatch);
        }
        Anim?.SetTrigger(AppearTrigger);
        GameEventsDispatcher.Required.Emit<IGameResultScreenShown>(e => e.OnGameResultScreenShown());
        yield return EndBanners(Advertising, PlayAgainButton);
        if (PlayAgainByItselfAfter is { } after)
        {
            yield return new WaitForSeconds(after);
            PlayAgainButton?.Click();
        }
    }
}
