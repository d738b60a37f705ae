namespace Dominoes.Game.Art;

/// <summary>
/// Value noise on a lattice that wraps around, so a texture made from it tiles without seams.
/// Several octaves are summed; the result lies in about −1..1.
/// </summary>
public sealed class TileableNoise
{
    private readonly float[][] _lattices;
    private readonly int[] _cells;

    /// <param name="baseCells">Lattice cells across the texture for the coarsest octave; each further octave doubles them.</param>
    public TileableNoise(SeededRandom random, int baseCells, int octaves)
    {
        _lattices = new float[octaves][];
        _cells = new int[octaves];
        for (int o = 0; o < octaves; o++)
        {
            int cells = baseCells << o;
            _cells[o] = cells;
            _lattices[o] = new float[cells * cells];
            for (int i = 0; i < _lattices[o].Length; i++)
                _lattices[o][i] = random.NextFloat() * 2f - 1f;
        }
    }

    /// <summary>Noise at (<paramref name="u"/>, <paramref name="v"/>), both in texture widths (0..1 wraps).</summary>
    public float At(float u, float v)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        for (int o = 0; o < _lattices.Length; o++)
        {
            sum += amplitude * Octave(o, u * _cells[o], v * _cells[o]);
            total += amplitude;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    private float Octave(int o, float x, float y)
    {
        int n = _cells[o];
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Fade(x - x0), fy = Fade(y - y0);
        var lattice = _lattices[o];
        float Sample(int i, int j) => lattice[Wrap(j, n) * n + Wrap(i, n)];
        float top = Lerp(Sample(x0, y0), Sample(x0 + 1, y0), fx);
        float bottom = Lerp(Sample(x0, y0 + 1), Sample(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
