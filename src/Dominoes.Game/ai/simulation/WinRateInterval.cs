namespace Dominoes.Game.Ai.Simulation;

/// <summary>An observed win rate with its Wilson score interval (sound near 0 and 1, unlike the normal approximation).</summary>
public readonly record struct WinRateInterval(double Rate, double Low, double High)
{
    public const double Z95 = 1.959963984540054;

    public static WinRateInterval Wilson(int wins, int games, double z = Z95)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(wins);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(wins, games);
        if (games == 0)
        {
            // Without games nothing is known, so the interval spans 0 to 1 and the divisions below
            // are never reached.
            return new WinRateInterval(0, 0, 1);
        }

        double p = (double)wins / games;
        double z2 = z * z;
        double denominator = 1 + (z2 / games);
        // The centre is pulled from p towards one half, more so with few games: 8 wins in 10 give
        // p 0.8, centre 0.717, half 0.227, so about 0.490 to 0.943.
        double centre = (p + (z2 / (2 * games))) / denominator;
        double half = z * Math.Sqrt((p * (1 - p) / games) + (z2 / (4.0 * games * games))) / denominator;
        return new WinRateInterval(p, Math.Max(0, centre - half), Math.Min(1, centre + half));
    }
}
