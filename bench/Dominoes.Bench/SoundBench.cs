/*
 * Measures how long the game's sound effects take to make, then describes and exports them. Run
 * times repeated calls to GameSoundClips.CreateAll, then makes the clips once more to print their
 * levels and pass each to WriteWav, which builds the WAV header by hand.
 */
using System.Diagnostics;
using Dominoes.Engine.Platform;
using Dominoes.Game.Audio;

namespace Dominoes.Bench;

/// <summary>
/// <c>sounds FOLDER [RUNS]</c>: writes every sound effect as a 16-bit mono WAV into FOLDER (to listen to, or to
/// measure with <c>sox FILE -n stat</c>), prints each one's length, peak, loudness and offset, and the median
/// time of making all five.
/// </summary>
public static class SoundBench
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: sounds FOLDER [RUNS]");
            return 2;
        }
        string folder = args[0];
        // A missing, unreadable or non-positive RUNS falls back to 9.
        int runs = args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 9;
        Directory.CreateDirectory(folder);

        // An untimed first call, so that one-time costs such as JIT compilation stay out of the
        // samples.
        GameSoundClips.CreateAll();
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            GameSoundClips.CreateAll();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // With 9 runs this picks index 4 of the sorted times, the middle one; an even count takes
        // the upper of the two middle values.
        Console.WriteLine($"all five clips: median {times[times.Count / 2]:0.00} ms of {runs} runs");

        Console.WriteLine($"{"clip",-14} {"type",-18} {"seconds",8} {"peak dBFS",10} {"rms dBFS",9} {"mean",10}");
        foreach (var sound in GameSoundClips.CreateAll())
        {
            var clip = sound.Clip!;
            var s = clip.Samples;
            float peak = s.Max(MathF.Abs);
            double rms = Math.Sqrt(s.Average(x => (double)x * x));
            double mean = s.Average(x => (double)x);
            // Amplitudes become decibels relative to full scale 1.0: a peak of 0.5 prints as
            // -6.02.
            Console.WriteLine($"{clip.Name,-14} {sound.Type,-18} {clip.DurationSeconds,8:0.000} {20 * Math.Log10(peak),10:0.00} {20 * Math.Log10(rms),9:0.00} {mean,10:0.000000}");
            WriteWav(clip, Path.Combine(folder, clip.Name + ".wav"));
        }
        return 0;
    }

    private static void WriteWav(AudioClip clip, string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 bytes for WAVE, 24 for the fmt chunk
        // and 8 for the data header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping keeps the product within a short: 1 becomes 32767, and 1.2 does too instead of
        // overflowing the cast.
        foreach (float x in clip.Samples) writer.Write((short)MathF.Round(Math.Clamp(x, -1f, 1f) * short.MaxValue));
    }
}
