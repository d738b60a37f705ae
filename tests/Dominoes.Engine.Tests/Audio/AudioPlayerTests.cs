/*
 * Checks the volume AudioPlayer hands to its output, using an output that records plays.
 */
using Dominoes.Engine.Audio;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Tests.Audio;

public class AudioPlayerTests
{
    private readonly AudioClip _clip = new("tick", 8000, new float[80]);

    /// <summary>
    /// The result is master times volume, capped at 1: 0.5 * 0.5 gives 0.25, and 1 * 3 gives 1. An
    /// expected -1 means nothing may reach the output.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f, 0.5f)]
    [InlineData(false, 0.5f, 0.5f, 0.25f)]
    [InlineData(false, 1f, 3f, 1f)]
    [InlineData(true, 1f, 1f, -1f)]
    [InlineData(false, 0f, 1f, -1f)]
    public void PlayOneShot_AppliesVolumeAndMute(bool muted, float master, float volume, float expected)
    {
        var output = new RecordingAudioOutput();
        var player = new AudioPlayer(output) { Muted = muted, Volume = master };
        player.PlayOneShot(_clip, volume);
        if (expected < 0f) Assert.Empty(output.Played);
        else Assert.Equal(expected, Assert.Single(output.Played).Volume, 4);
    }
}
