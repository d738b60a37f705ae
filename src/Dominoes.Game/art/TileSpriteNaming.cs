using System.Globalization;

namespace Dominoes.Game.Art;

/// <summary>
/// The naming rule of interface tile sprites: a sprite is named "a_b" after its two face values,
/// and is found under the key a × 100 + b and, for a non-double, b × 100 + a as well.
/// </summary>
public static class TileSpriteNaming
{
    public static string NameFor(int a, int b) => string.Create(CultureInfo.InvariantCulture, $"{a}_{b}");

    public static int KeyFor(int a, int b) => a * 100 + b;

    /// <summary>Reads a name split at "_" into its two integers; raises <see cref="FormatException"/> when it has not exactly two parts or one is not an integer.</summary>
    public static (int A, int B) Parse(string name)
    {
        var parts = name.Split('_');
        if (parts.Length != 2)
            throw new FormatException($"'{name}' is not two values joined by '_'.");
        return (int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture),
                int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture));
    }
}
