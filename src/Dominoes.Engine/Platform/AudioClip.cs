/*
 * Pairs a caller's sample array, kept without copying, with the rate that turns its length into
 * seconds.
 */
namespace Dominoes.Engine.Platform;

/// <summary>A sound made from mono PCM samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        // Keeps the division in DurationSeconds away from zero.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public float DurationSeconds => Samples.Length / (float)SampleRate;
}
