/*
 * Signals a medium rectangle banner appearing; its closing is a separate event.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface IAdsMediumRectBannerShown
{
    void OnAdsMediumRectBannerShown();
}
