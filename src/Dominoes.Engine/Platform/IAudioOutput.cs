namespace Dominoes.Engine.Platform;

/// <summary>Plays clips once. An output without a device accepts every call and stays silent.</summary>
public interface IAudioOutput
{
    void PlayOneShot(AudioClip clip, float volume);
}
