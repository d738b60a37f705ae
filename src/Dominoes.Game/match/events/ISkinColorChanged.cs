/*
 * Announces a skin colour change by index, so handlers must look up the colour themselves.
 */
namespace Dominoes.Game.Match.Events;

[GameEvent]
public interface ISkinColorChanged
{
    void OnSkinColorChanged(int colorIndex);
}
