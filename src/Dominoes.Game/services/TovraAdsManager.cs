using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>
/// Advertising on a game that shows none: no interstitial or banner is ever available, and a screen that asks for
/// an interstitial goes on at once. The end-of-game moment is still announced, for whatever listens.
/// </summary>
public sealed class TovraAdsManager : SingleInstance<TovraAdsManager>
{
    protected override bool SurvivesSceneLoads => true;

    public bool IsInterstitialAvailable => false;

    public bool IsBannerAvailable => false;

    public bool IsRewardedVideoAvailable => false;

    /// <summary>The banner's height in screen pixels: none shown, none reserved.</summary>
    public float BannerHeightInPixels => 0f;

    /// <summary>Nothing to show: <paramref name="then"/> runs now, so no screen waits for an advertisement.</summary>
    public bool ShowInterstitial(Action? then = null)
    {
        then?.Invoke();
        return false;
    }

    public bool ShowBanner() => false;

    public void HideBanner()
    {
    }

    public void registerEndGameScreenPresented()
    {
        var events = TovraLibEventManager.GetInstance();
        events.OnCallback(events.onEndGameScreenPresented.CallbackName);
    }
}
