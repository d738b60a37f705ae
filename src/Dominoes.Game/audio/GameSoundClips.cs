using Dominoes.Engine.Platform;

namespace Dominoes.Game.Audio;

/// <summary>
/// The game's sound effects, made in code: a soft click, a wooden knock, a bright two-note chime, a short
/// falling phrase for the end of a hand and a brass-like fanfare for a won game. Every clip peaks a few
/// decibels below full scale and starts and ends in silence.
/// </summary>
public static class GameSoundClips
{
    /// <summary>Loudest sample of the louder clips, in decibels below full scale; the click, heard at every
    /// press, sits lower still.</summary>
    public const float PeakDecibels = -4f;
    public const float ClickPeakDecibels = -9f;

    // Equal-tempered note frequencies used by the phrases.
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.51f, B6 = 1975.53f;

    public static List<AudioManager.SoundRef> CreateAll() =>
    [
        new(AudioManager.SoundType.ButtonClick, Click()),
        new(AudioManager.SoundType.PutTile, Knock()),
        new(AudioManager.SoundType.AllFivesTurnScore, Chime()),
        new(AudioManager.SoundType.EndMatch, EndOfHand()),
        new(AudioManager.SoundType.PlayerWin, Fanfare()),
        new(AudioManager.SoundType.Refuse, Refuse()),
    ];

    public static AudioClip Click()
    {
        var b = new SoundBuffer(0.05f)
            .Partial(0f, 1800f, 0.6f, 0.0008f, 0.006f)
            .Partial(0f, 900f, 0.4f, 0.0008f, 0.01f)
            .Noise(0f, 0.5f, 0.004f, 3500f, seed: 11);
        return Clip("click", b.Finish(ClickPeakDecibels, fadeIn: 0.0008f, fadeOut: 0.01f));
    }

    /// <summary>A low, muffled double tap, quieter than a click: that tile does not go now.</summary>
    public static AudioClip Refuse()
    {
        var b = new SoundBuffer(0.16f)
            .Partial(0f, 230f, 0.7f, 0.001f, 0.025f)
            .Partial(0.07f, 200f, 0.55f, 0.001f, 0.03f)
            .Noise(0f, 0.25f, 0.004f, 1200f, seed: 5);
        return Clip("refuse", b.Finish(ClickPeakDecibels - 4f, fadeIn: 0.0008f, fadeOut: 0.03f));
    }

    /// <summary>A hollow, quickly damped body with a few inharmonic modes, a low thump and the tap of the edge.</summary>
    public static AudioClip Knock()
    {
        var b = new SoundBuffer(0.18f)
            .Partial(0f, 190f, 0.7f, 0.001f, 0.035f)
            .Partial(0f, 520f, 0.8f, 0.0008f, 0.028f)
            .Partial(0f, 1170f, 0.45f, 0.0005f, 0.016f)
            .Partial(0f, 2230f, 0.2f, 0.0005f, 0.008f)
            .Noise(0f, 0.9f, 0.005f, 2500f, seed: 7);
        return Clip("knock", b.Finish(PeakDecibels, fadeIn: 0.0008f, fadeOut: 0.03f));
    }

    /// <summary>Two bell-like notes a fifth apart, the second over the first's ring.</summary>
    public static AudioClip Chime()
    {
        var b = new SoundBuffer(1.2f);
        Bell(b, 0f, E6, 0.9f);
        Bell(b, 0.09f, B6, 0.8f);
        return Clip("chime", b.Finish(PeakDecibels, fadeOut: 0.12f));
    }

    /// <summary>Four soft mallet notes falling to the home note: the hand is over.</summary>
    public static AudioClip EndOfHand()
    {
        var b = new SoundBuffer(1.5f);
        float[] notes = [G5, E5, D5, C5];
        for (int i = 0; i < notes.Length; i++) Mallet(b, i * 0.16f, notes[i], i == notes.Length - 1 ? 0.35f : 0.22f);
        return Clip("end_of_hand", b.Finish(PeakDecibels, fadeOut: 0.15f));
    }

    /// <summary>A rising call of three short notes, then the full chord held and let ring.</summary>
    public static AudioClip Fanfare()
    {
        var b = new SoundBuffer(2.0f);
        Brass(b, 0f, C5, 1.4f, 0.12f);
        Brass(b, 0.14f, E5, 1.4f, 0.12f);
        Brass(b, 0.28f, G5, 1.4f, 0.12f);
        foreach (float f in new[] { C5, E5, G5, C6 }) Brass(b, 0.44f, f, 0.45f, 0.55f);
        return Clip("win_fanfare", b.Finish(PeakDecibels, fadeOut: 0.35f));
    }

    private static void Bell(SoundBuffer b, float start, float f, float level)
    {
        b.Partial(start, f, level, 0.002f, 0.28f)
            .Partial(start, f * 2.01f, level * 0.35f, 0.002f, 0.16f)
            .Partial(start, f * 3.0f, level * 0.12f, 0.001f, 0.08f);
    }

    private static void Mallet(SoundBuffer b, float start, float f, float decay)
    {
        b.Partial(start, f, 0.8f, 0.003f, decay)
            .Partial(start, f * 4f, 0.18f, 0.001f, decay * 0.15f)
            .Partial(start, f * 2f, 0.12f, 0.002f, decay * 0.5f);
    }

    // Harmonics falling off as 1/n, with a soft rise: a brass section heard from across the room.
    private static void Brass(SoundBuffer b, float start, float f, float level, float decay)
    {
        for (int n = 1; n <= 6; n++)
            b.Partial(start, f * n, level * 0.35f / n, 0.025f, decay * (1.2f - n * 0.1f));
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, SoundBuffer.SampleRate, samples);
}
