using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Audio;

/// <summary>The output used when there is no audio device: accepts every clip and plays nothing.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public void PlayOneShot(AudioClip clip, float volume) { }
}
