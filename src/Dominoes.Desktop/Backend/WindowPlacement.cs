using System.Globalization;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// The window's place and size, kept in a small text file of the data folder between runs ("x y width height"). A
/// file that cannot be read or holds nonsense is ignored: the window then opens at its default size.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.txt";

    private const int LargestSide = 16384;

    public bool FitsOn(WindowPlacement monitor) =>
        X >= monitor.X && Y >= monitor.Y && X + Width <= monitor.X + monitor.Width && Y + Height <= monitor.Y + monitor.Height;

    public static WindowPlacement? Load(string dataDirectory, int minWidth, int minHeight)
    {
        try
        {
            string path = Path.Combine(dataDirectory, FileName);
            if (!File.Exists(path) || new FileInfo(path).Length > 256) return null;
            return Parse(File.ReadAllText(path), minWidth, minHeight);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static WindowPlacement? Parse(string text, int minWidth, int minHeight)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var values = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i])) return null;
        var placement = new WindowPlacement(values[0], values[1], values[2], values[3]);
        bool sensible = placement.Width >= minWidth && placement.Height >= minHeight && placement.Width <= LargestSide
            && placement.Height <= LargestSide && Math.Abs(placement.X) <= LargestSide && Math.Abs(placement.Y) <= LargestSide;
        return sensible ? placement : null;
    }

    /// <summary>Writes the placement beside the game's data; a failure only costs the next start its remembered size.</summary>
    public bool TrySave(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, ToString());
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}");
}
