/*
 * Turns a marked-up string into consecutive runs, each with one size, colour and style. Parse
 * scans from left to right and collects characters in a buffer; at each '<' it flushes the buffer
 * under the current format, and only then lets TryApplyTag change the State. State keeps nested
 * colours and sizes on stacks and bold and italic as counters, all on top of the base format. A
 * tag that is not understood falls through as ordinary characters, so malformed markup shows up as
 * text.
 */
using System.Globalization;
using System.Text;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Splits marked-up text into runs. Tags: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB&gt; or #RRGGBBAA (or a few colour
/// names), &lt;size=N&gt; (interface units) and &lt;size=N%&gt; (of the base size), each closed by its &lt;/tag&gt;;
/// &lt;link=..&gt; is accepted and not shown. Anything else in angle brackets is kept as text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, float baseSize, Color baseColor, FontStyle baseStyle = FontStyle.Regular)
    {
        var runs = new List<TextRun>();
        Parse(text, baseSize, baseColor, baseStyle, runs);
        return runs;
    }

    /// <summary>
    /// Appends to the given list without clearing it, so the first new run can merge into a run
    /// already at its end when their formats match.
    /// </summary>
    public static void Parse(string text, float baseSize, Color baseColor, FontStyle baseStyle, List<TextRun> runs)
    {
        var state = new State(baseSize, baseColor, baseStyle);
        var pending = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // Text so far keeps the format in force before the tag; a non-tag merges back into the same run.
                Flush(pending, state.Current, runs);
                int close = text.IndexOf('>', i + 1);
                // In "1 < 2" there is no '>', so close is -1 and the '<' is kept as text. Only
                // that one character is consumed, so a real tag further on is still found.
                if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1), state, baseSize))
                {
                    i = close + 1;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(pending, state.Current, runs);
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, 1f, Color.White)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static void Flush(StringBuilder pending, TextRun format, List<TextRun> runs)
    {
        // Two tags in a row arrive here with nothing pending and must not produce an empty run.
        if (pending.Length == 0) return;
        var run = format with { Text = pending.ToString() };
        pending.Clear();
        if (runs.Count > 0 && SameFormat(runs[^1], run)) runs[^1] = run with { Text = runs[^1].Text + run.Text };
        else runs.Add(run);
    }

    private static bool SameFormat(TextRun a, TextRun b) => a.Size == b.Size && a.Color == b.Color && a.Style == b.Style;

    /// <summary>
    /// True consumes the tag, false leaves it visible. Matching is case-sensitive, and a value is
    /// pushed only after it has parsed, so color=#12 changes nothing and stays in the text.
    /// </summary>
    private static bool TryApplyTag(ReadOnlySpan<char> tag, State state, float baseSize) =>
        tag switch
        {
            "b" => state.PushStyle(FontStyle.Bold),
            "/b" => state.PopStyle(FontStyle.Bold),
            "i" => state.PushStyle(FontStyle.Italic),
            "/i" => state.PopStyle(FontStyle.Italic),
            "/color" => state.PopColor(),
            "/size" => state.PopSize(),
            "/link" => true,
            _ when tag.StartsWith("color=") => TryParseColor(Unquote(tag[6..]), out var c) && state.PushColor(c),
            _ when tag.StartsWith("size=") => TryParseSize(Unquote(tag[5..]), baseSize, out float s) && state.PushSize(s),
            _ when tag.StartsWith("link=") => true,
            _ => false,
        };

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryParseSize(ReadOnlySpan<char> value, float baseSize, out float size)
    {
        bool percent = value.EndsWith("%");
        if (percent) value = value[..^1];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size < 0f) return false;
        // A percentage refers to the base size, not to an enclosing size tag: with a base of 40,
        // 50% gives 20 even inside size=10.
        if (percent) size = baseSize * size / 100f;
        return true;
    }

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                return false;
            // Six digits carry no alpha, so an opaque one is appended: 336699 becomes 336699FF,
            // and both lengths then split into four bytes alike.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1f, 0f, 0f); return true;
            case "green": color = new Color(0f, 1f, 0f); return true;
            case "blue": color = new Color(0f, 0f, 1f); return true;
            case "yellow": color = new Color(1f, 0.92f, 0.016f); return true;
            default: return false;
        }
    }

    private sealed class State
    {
        private readonly Stack<Color> _colors = new();
        private readonly Stack<float> _sizes = new();
        private readonly Color _baseColor;
        private readonly float _baseSize;
        private readonly FontStyle _baseStyle;
        /// <summary>
        /// Counted rather than flagged, so nested tags need as many closings: after two opening b
        /// tags and one closing, text is still bold.
        /// </summary>
        private int _bold, _italic;

        public State(float baseSize, Color baseColor, FontStyle baseStyle)
        {
            _baseSize = baseSize;
            _baseColor = baseColor;
            _baseStyle = baseStyle;
        }

        public TextRun Current
        {
            get
            {
                // Starting from the base style means a closing tag cannot remove bold that the
                // caller passed in.
                var style = _baseStyle;
                if (_bold > 0) style |= FontStyle.Bold;
                if (_italic > 0) style |= FontStyle.Italic;
                return new TextRun("", _sizes.Count > 0 ? _sizes.Peek() : _baseSize, _colors.Count > 0 ? _colors.Peek() : _baseColor, style);
            }
        }

        public bool PushStyle(FontStyle s) { if (s == FontStyle.Bold) _bold++; else _italic++; return true; }

        public bool PopStyle(FontStyle s)
        {
            // Stops at zero, since a stray closing tag would otherwise leave -1 and the next
            // opening tag would only reach 0, without effect.
            if (s == FontStyle.Bold) _bold = Math.Max(0, _bold - 1);
            else _italic = Math.Max(0, _italic - 1);
            return true;
        }

        public bool PushColor(Color c) { _colors.Push(c); return true; }
        /// <summary>
        /// With nothing open the pop does nothing, and the stray tag still counts as handled, so it
        /// is not shown.
        /// </summary>
        public bool PopColor() { _colors.TryPop(out _); return true; }
        public bool PushSize(float s) { _sizes.Push(s); return true; }
        public bool PopSize() { _sizes.TryPop(out _); return true; }
    }
}
