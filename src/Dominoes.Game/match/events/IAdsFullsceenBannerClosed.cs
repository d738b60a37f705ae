/*
 * Signals that a full-screen banner closed, without saying which banner it was.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IAdsFullsceenBannerClosed
{
    void OnAdsFullscreenBannerClosed();
}
