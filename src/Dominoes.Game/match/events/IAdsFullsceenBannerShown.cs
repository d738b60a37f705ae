/*
 * Signals a full-screen banner appearing; one Subscribe call covers a class that also handles
 * closing.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IAdsFullsceenBannerShown
{
    void OnAdsFullscreenBannerShown();
}
