namespace Dominoes.Game.Match;

[GameEvent]
public interface IAdsMediumRectBannerShown
{
    void OnAdsMediumRectBannerShown();
}
