namespace Dominoes.Game.Match;

[GameEvent]
public interface IAdsMediumRectBannerClosed
{
    void OnAdsMediumRectBannerClosed();
}
