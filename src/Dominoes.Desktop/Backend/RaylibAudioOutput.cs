using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// Plays clips through raylib's audio device. Without a device (a server, a CI box) every call is
/// accepted and nothing sounds. Each clip becomes a raylib sound once, plus a few aliases so that the
/// same clip fired in quick succession overlaps instead of restarting.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, List<Sound>> _voices = new(ReferenceEqualityComparer.Instance);

    public RaylibAudioOutput()
    {
        // Without a sound card a failed device is the expected outcome, not a warning for the terminal.
        bool noCard = AlsaMessages.SilenceWithoutSoundCard();
        if (noCard) Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        if (noCard) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
    }

    public bool IsReady { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsReady || clip.Samples.Length == 0 || !(volume > 0f))
            return;
        var voices = VoicesFor(clip);
        var sound = FreeVoice(voices);
        Raylib.SetSoundVolume(sound, Math.Min(volume, 1f));
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        foreach (var voices in _voices.Values)
        {
            for (int i = 1; i < voices.Count; i++)
                Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private List<Sound> VoicesFor(AudioClip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            voices = [ToSound(clip)];
            _voices.Add(clip, voices);
        }
        return voices;
    }

    private static Sound FreeVoice(List<Sound> voices)
    {
        foreach (var voice in voices)
            if (!Raylib.IsSoundPlaying(voice))
                return voice;
        if (voices.Count < VoicesPerClip)
        {
            voices.Add(Raylib.LoadSoundAlias(voices[0]));
            return voices[^1];
        }
        return voices[0];
    }

    private static unsafe Sound ToSound(AudioClip clip)
    {
        short[] pcm = ToPcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib copies the samples into its own buffer, so the pinned array may go afterwards.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return pcm;
    }
}
