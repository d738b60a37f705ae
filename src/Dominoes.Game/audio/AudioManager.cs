using Dominoes.Engine.Audio;
using Dominoes.Engine.Instances;
using Dominoes.Game.Persistence.UserSettings;

namespace Dominoes.Game.Audio;

/// <summary>
/// Plays the game's sound effects, one shot each, overlapping whatever already sounds. Silent while the
/// settings have sound off, for a type without a clip, and on a machine without an audio device (the output
/// then accepts every clip and plays nothing).
/// </summary>
public sealed partial class AudioManager : SingleInstance<AudioManager>
{
    private readonly Dictionary<SoundType, SoundRef> _byType = new();
    private List<SoundRef> _sounds = new();

    /// <summary>The output for one-shot playback; the application's audio player when unset.</summary>
    public AudioPlayer? Source { get; set; }

    /// <summary>The clips by type; a later entry of a type replaces an earlier one.</summary>
    public List<SoundRef> Sounds
    {
        get => _sounds;
        set
        {
            _sounds = value ?? new List<SoundRef>();
            Index();
        }
    }

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Plays the sound on the current application's audio manager, if there is one.</summary>
    // Tools and tests run without audio: then there is nothing to hear.
    public static void Play(SoundType type) => Instance?.PlayOnce(type);

    public void PlayOnce(SoundType type)
    {
        if (!Settings.Required.IsSound) return;
        if (!_byType.TryGetValue(type, out var sound) || sound.Clip is null) return;
        (Source ?? App.Audio).PlayOneShot(sound.Clip);
    }

    protected override void Awake() => Index();

    private void Index()
    {
        _byType.Clear();
        foreach (var sound in _sounds)
            if (sound is not null) _byType[sound.Type] = sound;
    }
}
