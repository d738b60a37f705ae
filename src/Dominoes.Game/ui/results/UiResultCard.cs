using System.Collections;
using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Advertising;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// What the end-of-hand and end-of-game screens share: hidden until their moment, shown after a wait that a paused
/// game holds, and taken down (whatever they were still showing stopped) when a hand starts or is loaded.
/// </summary>
public abstract class UiResultCard : GameEventsSubscriber, IMatchStart, IMatchLoad
{
    public const string AppearTrigger = "OnAppear";

    private readonly List<Sequence> _showing = [];

    public Node? Content { get; set; }

    /// <summary>Hidden while the card is up: what the end of the hand left on screen.</summary>
    public Node[] HideOnShow { get; set; } = [];

    protected override void OnSubscribed() => Content?.SetActive(false);

    public virtual void OnMatchStart() => TakeDown();

    public void OnMatchLoad() => TakeDown();

    /// <summary>Stops what is being shown and hides the card.</summary>
    protected virtual void TakeDown()
    {
        StopShowing();
        Content?.SetActive(false);
    }

    protected void StopShowing()
    {
        foreach (var sequence in _showing) sequence.Stop();
        _showing.Clear();
    }

    /// <summary>Runs one part of the showing; taking the card down stops it.</summary>
    protected void Show(IEnumerator routine) => _showing.Add(StartSequence(routine));

    protected void ShowContent()
    {
        Content?.SetActive(true);
        foreach (var node in HideOnShow) node.SetActive(false);
    }

    protected static object Wait(float seconds) => GamePause.Required.Wait(seconds);

    protected static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The banners as the card comes up: its way on stays off while a full-screen banner is shown.</summary>
    protected static IEnumerator EndBanners(IAdvertising advertising, Button? wayOn, Func<IEnumerator>? middleBanner = null)
    {
        if (wayOn is not null) wayOn.Interactable = false;
        advertising.HideFooterBanner();
        if (middleBanner is not null) yield return middleBanner();
        if (advertising.ShowFullscreenEndGameBanner()) yield return new WaitForSecondsRealtime(3f);
        if (wayOn is not null) wayOn.Interactable = true;
    }
}
