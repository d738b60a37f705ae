using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Advertising;

/// <summary>The desktop shows no advertising: every request finds nothing to show, so no screen waits for one.</summary>
public sealed class NoAdvertising : IAdvertising
{
    public static readonly NoAdvertising Instance = new();

    public void ShowInterstitialAds() { }

    public void ShowFullscreenStartGameBanner() { }

    public bool ShowFullscreenEndGameBanner() => false;

    public void HideFooterBanner() { }

    public void ShowFooterBanner() { }

    public bool IsMiddleBannerAvailable() => false;

    public void ShowMiddleRectBanner(RectTransform placeholder) { }

    public void HideMiddleRectBanner() { }
}
