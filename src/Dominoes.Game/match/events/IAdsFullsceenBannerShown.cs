namespace Dominoes.Game.Match;

[GameEvent]
public interface IAdsFullsceenBannerShown
{
    void OnAdsFullscreenBannerShown();
}
