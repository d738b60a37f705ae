namespace Dominoes.Game.Audio;

/// <summary>
/// A mono buffer that sounds are mixed into: decaying partials, noise bursts, then a finish that removes any
/// offset, fades both ends to silence and scales the loudest sample to a chosen level below full scale.
/// </summary>
public sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    private readonly float[] _samples;

    public SoundBuffer(float seconds) => _samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

    public int Length => _samples.Length;

    /// <summary>A sine partial from <paramref name="start"/> seconds: a linear rise over <paramref name="attack"/>
    /// seconds, then an exponential decay with time constant <paramref name="decay"/>.</summary>
    public SoundBuffer Partial(float start, float frequency, float amplitude, float attack, float decay)
    {
        int first = Math.Max(0, (int)(start * SampleRate));
        int attackSamples = (int)(attack * SampleRate);
        // The sine advances by rotating a unit phasor and the decay by a constant factor per sample:
        // a clip of a few dozen partials is made in milliseconds.
        double step = 2 * Math.PI * frequency / SampleRate;
        double cosStep = Math.Cos(step), sinStep = Math.Sin(step);
        double re = 1, im = 0;
        double decayFactor = Math.Exp(-1.0 / (decay * SampleRate)), envelope = 1;
        for (int i = first, n = 0; i < _samples.Length; i++, n++)
        {
            double rise = n < attackSamples ? n / (double)attackSamples : 1;
            _samples[i] += (float)(amplitude * rise * envelope * im);
            envelope *= decayFactor;
            if (envelope < 1e-5 && n > attackSamples) break;
            double nextRe = re * cosStep - im * sinStep;
            im = re * sinStep + im * cosStep;
            re = nextRe;
        }
        return this;
    }

    /// <summary>A short burst of noise, smoothed by two one-pole low-passes at roughly <paramref name="cutoff"/> Hz.</summary>
    public SoundBuffer Noise(float start, float amplitude, float decay, float cutoff, int seed)
    {
        var random = new Random(seed);
        float k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        float smooth = 0f, smoother = 0f;
        int first = (int)(start * SampleRate);
        for (int i = Math.Max(0, first); i < _samples.Length; i++)
        {
            float t = (i - first) / (float)SampleRate;
            float envelope = MathF.Exp(-t / decay);
            if (envelope < 1e-5f) break;
            smooth += k * ((float)random.NextDouble() * 2f - 1f - smooth);
            smoother += k * (smooth - smoother);
            _samples[i] += amplitude * envelope * smoother;
        }
        return this;
    }

    /// <summary>Removes the offset, fades in over <paramref name="fadeIn"/> and out over <paramref name="fadeOut"/>
    /// seconds, and scales the peak to <paramref name="peakDecibels"/> below full scale.</summary>
    public float[] Finish(float peakDecibels, float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        var output = (float[])_samples.Clone();
        BlockOffset(output);
        Fade(output, fadeIn, fadeOut);
        float peak = 0f;
        foreach (float s in output) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 0f) return output;
        float gain = MathF.Pow(10f, -MathF.Abs(peakDecibels) / 20f) / peak;
        for (int i = 0; i < output.Length; i++) output[i] *= gain;
        return output;
    }

    // A gentle high-pass well below hearing takes out what the noise and uneven partials leave off centre.
    private static void BlockOffset(float[] samples)
    {
        const float pole = 0.999f;
        float previousIn = 0f, previousOut = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float y = x - previousIn + pole * previousOut;
            previousIn = x;
            previousOut = y;
            samples[i] = y;
        }
    }

    // Raised-cosine ends, so neither the first nor the last sample jumps from silence.
    private static void Fade(float[] samples, float fadeIn, float fadeOut)
    {
        int inLength = Math.Min(samples.Length, (int)(fadeIn * SampleRate));
        int outLength = Math.Min(samples.Length, (int)(fadeOut * SampleRate));
        for (int i = 0; i < inLength; i++) samples[i] *= Ramp(i / (float)inLength);
        for (int i = 0; i < outLength; i++) samples[samples.Length - 1 - i] *= Ramp(i / (float)outLength);
        if (samples.Length > 0) samples[0] = samples[^1] = 0f;
    }

    private static float Ramp(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
