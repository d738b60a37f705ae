using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// The DejaVu Sans faces, rasterised on demand at a few size steps. Text is drawn from the smallest step at
/// least as large as asked, so bilinear filtering only ever shrinks glyphs a little and small text stays
/// sharp; a single huge atlas would alias badly when shrunk eight times.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] SizeSteps = [16, 23, 32, 45, 64, 90, 128, 180];

    private readonly string _fontsDirectory;
    private readonly Dictionary<(FontStyle Style, int Size), Font> _fonts = [];

    public FontLibrary(string fontsDirectory)
    {
        _fontsDirectory = fontsDirectory;
    }

    public Font Get(FontStyle style, float fontSize)
    {
        var key = (style & (FontStyle.Bold | FontStyle.Italic), StepFor(fontSize));
        if (!_fonts.TryGetValue(key, out var font))
        {
            font = Load(key.Item1, key.Item2);
            _fonts.Add(key, font);
        }
        return font;
    }

    internal static int StepFor(float fontSize)
    {
        foreach (int step in SizeSteps)
            if (step >= fontSize)
                return step;
        return SizeSteps[^1];
    }

    internal static string FileFor(FontStyle style) => (style & (FontStyle.Bold | FontStyle.Italic)) switch
    {
        FontStyle.Bold => "DejaVuSans-Bold.ttf",
        FontStyle.Italic => "DejaVuSans-Oblique.ttf",
        FontStyle.Bold | FontStyle.Italic => "DejaVuSans-BoldOblique.ttf",
        _ => "DejaVuSans.ttf",
    };

    private Font Load(FontStyle style, int size)
    {
        string path = Path.Combine(_fontsDirectory, FileFor(style));
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"Font file missing: {path}; using raylib's built-in font.");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, size, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        uint builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _fonts.Values)
            if (font.Texture.Id != builtIn)
                Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
