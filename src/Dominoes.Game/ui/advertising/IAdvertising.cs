using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Advertising;

/// <summary>
/// The advertising calls the game screen makes at its moments: interstitials, the full-screen banners at the
/// start and end of a game, the footer banner and the medium rectangle on the match result.
/// </summary>
public interface IAdvertising
{
    void ShowInterstitialAds();

    void ShowFullscreenStartGameBanner();

    /// <summary>Whether a full-screen end-of-game banner was really shown.</summary>
    bool ShowFullscreenEndGameBanner();

    void HideFooterBanner();

    void ShowFooterBanner();

    bool IsMiddleBannerAvailable();

    void ShowMiddleRectBanner(RectTransform placeholder);

    void HideMiddleRectBanner();
}
