/*
 * Signals a medium rectangle banner closing, apart from the full-screen banner events.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IAdsMediumRectBannerClosed
{
    void OnAdsMediumRectBannerClosed();
}
