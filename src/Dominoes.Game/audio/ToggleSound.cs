using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Game.Audio;

/// <summary>Clicks at every touch of its node's toggle, whether or not the touch changed it.</summary>
public sealed class ToggleSound : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => AudioManager.Play(AudioManager.SoundType.ButtonClick);
}
