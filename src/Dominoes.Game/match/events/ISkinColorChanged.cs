namespace Dominoes.Game.Match;

[GameEvent]
public interface ISkinColorChanged
{
    void OnSkinColorChanged(int colorIndex);
}
