/*
 * Appends each played clip and volume to one list in play order; nothing empties it, so repeats
 * stay separate entries.
 */
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Headless;

/// <summary>Remembers every clip played, with its volume.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<(AudioClip Clip, float Volume)> _played = new();

    public IReadOnlyList<(AudioClip Clip, float Volume)> Played => _played;

    public void PlayOneShot(AudioClip clip, float volume) => _played.Add((clip, volume));
}
