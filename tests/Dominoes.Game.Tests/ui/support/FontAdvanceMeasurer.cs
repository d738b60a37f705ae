using System.Buffers.Binary;
using System.Numerics;
using Dominoes.Engine.Platform;
using Dominoes.Game.Tests.Persistence;

namespace Dominoes.Game.Tests.Ui.Support;

/// <summary>
/// Measures text with the advance widths of the DejaVu faces the window draws with, read from the shipped font
/// files, so that a screen test sees a long word as wide as a player does (the headless rule of half the size per
/// letter makes every text narrower than it is). Sizes follow raylib's: the font size is the face's ascent to descent.
/// </summary>
public sealed class FontAdvanceMeasurer : ITextMeasurer
{
    private readonly Face _regular = Face.Read("DejaVuSans.ttf");
    private readonly Face _bold = Face.Read("DejaVuSans-Bold.ttf");

    public Vector2 Measure(string text, float fontSize, FontStyle style)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return new Vector2(0f, MathF.Max(0f, fontSize));
        var face = (style & FontStyle.Bold) != 0 ? _bold : _regular;
        return new Vector2(face.Width(text) * fontSize, fontSize);
    }

    /// <summary>One face's advances per character, in units of its ascent-to-descent height.</summary>
    private sealed class Face
    {
        private readonly Dictionary<int, float> _advances;
        private readonly float _missing;

        private Face(Dictionary<int, float> advances, float missing)
        {
            _advances = advances;
            _missing = missing;
        }

        public float Width(string text)
        {
            float width = 0f;
            for (int i = 0; i < text.Length; i++)
            {
                int codepoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (codepoint == '\u00A0') codepoint = ' ';
                width += _advances.TryGetValue(codepoint, out float advance) ? advance : _missing;
            }
            return width;
        }

        public static Face Read(string file)
        {
            byte[] font = File.ReadAllBytes(Path.Combine(RepositoryPaths.Root(), "assets", "fonts", file));
            int hhea = Table(font, "hhea");
            float height = I16(font, hhea + 4) - I16(font, hhea + 6);
            int metrics = U16(font, hhea + 34);
            int hmtx = Table(font, "hmtx");
            float Advance(int glyph) => U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1)) / height;

            var advances = new Dictionary<int, float>();
            foreach (var (codepoint, glyph) in Glyphs(font))
                advances[codepoint] = Advance(glyph);
            return new Face(advances, Advance(0));
        }

        // The Unicode BMP map (platform 3, encoding 1, format 4): every character the game's texts use.
        private static IEnumerable<(int Codepoint, int Glyph)> Glyphs(byte[] font)
        {
            int cmap = Table(font, "cmap");
            int sub = -1;
            for (int i = 0; i < U16(font, cmap + 2); i++)
            {
                int record = cmap + 4 + 8 * i;
                if (U16(font, record) == 3 && U16(font, record + 2) == 1) sub = cmap + (int)U32(font, record + 4);
            }
            if (sub < 0 || U16(font, sub) != 4) throw new InvalidDataException("The font has no Unicode map of format 4.");
            int segments = U16(font, sub + 6) / 2;
            int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
                int delta = I16(font, deltas + 2 * s), range = U16(font, ranges + 2 * s);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph = range == 0 ? c + delta : U16(font, ranges + 2 * s + range + 2 * (c - start));
                    if (range != 0 && glyph != 0) glyph += delta;
                    yield return (c, glyph & 0xFFFF);
                }
            }
        }

        private static int Table(byte[] font, string tag)
        {
            for (int i = 0; i < U16(font, 4); i++)
            {
                int record = 12 + 16 * i;
                if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return (int)U32(font, record + 8);
            }
            throw new InvalidDataException($"The font has no '{tag}' table.");
        }

        private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
        private static int I16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
        private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
    }
}
