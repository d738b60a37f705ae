using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Audio;

/// <summary>One-shot playback over the backend's output, with a master volume and mute.</summary>
public sealed class AudioPlayer
{
    private float _volume = 1f;

    public AudioPlayer(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    public bool Muted { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Plays the clip once at <paramref name="volume"/> × the master volume; nothing when muted, silent or absent.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || Muted) return;
        float v = Math.Clamp(volume, 0f, 1f) * _volume;
        if (v <= 0f) return;
        Output.PlayOneShot(clip, v);
    }
}
