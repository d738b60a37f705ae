/*
 * Checks that GlyphSet.Codepoints covers the characters in the JSON string tables beside the test
 * program, and lists the missing ones by file.
 */
using Dominoes.Desktop.Backend;

namespace Dominoes.Desktop.Tests.Backend;

public class GlyphSetTests
{
    // The tables as the game finds them beside the program.
    private static readonly string Tables = Path.Combine(AppContext.BaseDirectory, "assets", "Localization");

    [Fact]
    public void EveryCharacterOfTheStringTables_IsRasterised()
    {
        var drawn = GlyphSet.Codepoints.ToHashSet();
        var files = Directory.GetFiles(Tables, "*.json", SearchOption.AllDirectories);
        // With no files the query below would find nothing missing and pass.
        Assert.NotEmpty(files);
        // Runes keep a surrogate pair together as one code point; control characters such as line
        // breaks need no glyph.
        var missing =
            from path in files
            from rune in File.ReadAllText(path).EnumerateRunes()
            where rune.Value >= 0x20 && !drawn.Contains(rune.Value)
            select $"{Path.GetRelativePath(Tables, path)}: U+{rune.Value:X4} '{rune}'";
        Assert.Empty(missing.Distinct());
    }
}
