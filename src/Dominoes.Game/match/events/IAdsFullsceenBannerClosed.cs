namespace Dominoes.Game.Match;

[GameEvent]
public interface IAdsFullsceenBannerClosed
{
    void OnAdsFullscreenBannerClosed();
}
