using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Audio;

/// <summary>Clicks when its node's button is clicked.</summary>
public sealed class ButtonSound : Component
{
    // Looked up at start, so the sound may be added before or after the button itself.
    protected override void Start() =>
        GetComponent<Button>()?.OnClick.AddListener(() => AudioManager.Play(AudioManager.SoundType.ButtonClick));
}
