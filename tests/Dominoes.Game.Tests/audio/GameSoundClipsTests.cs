using Dominoes.Engine.Platform;
using Dominoes.Game.Audio;
using static Dominoes.Game.Audio.AudioManager;

namespace Dominoes.Game.Tests.Audio;

public class GameSoundClipsTests
{
    // Peak ceiling -3 dBFS; an audible floor for the peak and the loudness (RMS) of the whole clip.
    private const float PeakCeiling = 0.708f;

    public static TheoryData<SoundType, float, float, float> Clips => new()
    {
        // type, shortest and longest length in seconds, lowest RMS
        { SoundType.ButtonClick, 0.02f, 0.1f, 0.02f },
        { SoundType.PutTile, 0.08f, 0.3f, 0.04f },
        { SoundType.AllFivesTurnScore, 0.5f, 1.5f, 0.05f },
        { SoundType.EndMatch, 0.8f, 2f, 0.05f },
        { SoundType.PlayerWin, 1.2f, 3f, 0.05f },
    };

    private static readonly Dictionary<SoundType, AudioClip> All =
        GameSoundClips.CreateAll().ToDictionary(s => s.Type, s => s.Clip!);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_IsShortAudibleBelowFullScale_AndStartsAndEndsInSilence(SoundType type, float shortest, float longest, float lowestRms)
    {
        var clip = All[type];
        var s = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.DurationSeconds, shortest, longest);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.25f, PeakCeiling);
        Assert.True(Rms(s) >= lowestRms, $"{clip.Name} RMS {Rms(s)}");
        Assert.InRange(s.Average(x => (double)x), -0.002, 0.002);
        // No click at either end: the sound rises from silence no faster than a straight line over half a
        // millisecond, and its last millisecond is all but silent.
        int halfMs = clip.SampleRate / 2000;
        for (int i = 0; i < halfMs; i++) Assert.True(MathF.Abs(s[i]) <= peak * i / halfMs, $"{clip.Name} sample {i}: {s[i]}");
        Assert.All(s.TakeLast(2 * halfMs), x => Assert.InRange(x, -0.01f, 0.01f));
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
    }

    [Fact]
    public void EveryTypeHasItsOwnClip_AndTheClipsAreTheSameEachRun()
    {
        var again = GameSoundClips.CreateAll();

        Assert.Equal(Enum.GetValues<SoundType>().Order(), again.Select(s => s.Type).Order());
        Assert.Equal(Enum.GetValues<SoundType>().Length, again.Select(s => s.Clip!.Name).Distinct().Count());
        Assert.All(again, s => Assert.Equal(All[s.Type].Samples, s.Clip!.Samples));
    }

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));
}
