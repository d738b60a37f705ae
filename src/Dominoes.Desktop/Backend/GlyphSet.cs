namespace Dominoes.Desktop.Backend;

/// <summary>The characters rasterised from each font: enough for the seven shipped languages and their typography.</summary>
internal static class GlyphSet
{
    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var codes = new List<int>();
        AddRange(codes, 0x20, 0x7E);   // ASCII
        AddRange(codes, 0xA0, 0xFF);   // Latin-1: à é ö ß ç ñ « » ¿ ¡ ...
        AddRange(codes, 0x100, 0x17F); // Latin Extended-A: Œ œ Ÿ and the rest
        AddRange(codes, 0x2010, 0x2027); // dashes, curly quotes, dagger, bullet, ellipsis
        codes.AddRange([0x0192, 0x02C6, 0x02DC, 0x2030, 0x2039, 0x203A, 0x20AC, 0x2122, 0x2212]);
        codes.AddRange([0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x266A]); // arrows and marks
        return [.. codes];
    }

    private static void AddRange(List<int> codes, int first, int last)
    {
        for (int c = first; c <= last; c++)
            codes.Add(c);
    }
}
