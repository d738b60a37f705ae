/*
 * Turns text runs into positioned segments on numbered lines, with line widths and a total size.
 * Build splits each run into tokens, gathers them in a shared buffer and closes a segment when the
 * line or the run ends, so a segment never spans two lines or two runs. Vertical positions come
 * last, in PlaceLines, because a line's height is known only once it is complete. The lists are
 * reused, so each Build also replaces what holders of Segments see.
 */
using System.Numerics;
using System.Text;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>Lays runs out in lines, breaking at new lines and, with a wrap width, between words.</summary>
public sealed class TextLayout
{
    private readonly List<TextSegment> _segments = new();
    private readonly List<float> _lineWidths = new();
    private readonly List<float> _lineHeights = new();
    private readonly StringBuilder _current = new();

    public IReadOnlyList<TextSegment> Segments => _segments;

    public IReadOnlyList<float> LineWidths => _lineWidths;

    internal List<TextSegment> SegmentList => _segments;

    internal List<float> LineWidthList => _lineWidths;

    public Vector2 Size { get; private set; }

    public void Build(IReadOnlyList<TextRun> runs, ITextMeasurer measurer, float baseSize, float? wrapWidth)
    {
        _segments.Clear();
        _lineWidths.Clear();
        _lineHeights.Clear();
        float x = 0f, lineHeight = 0f;
        int line = 0, lineStart = 0;
        foreach (var run in runs)
        {
            float segmentX = x, segmentWidth = 0f;
            foreach (var token in Tokens(run.Text, wrapWidth.HasValue))
            {
                if (token == "\n")
                {
                    // The segment is closed before EndLine advances the line number; otherwise it
                    // would be recorded on the following line.
                    EndSegment(run, line, segmentX, segmentWidth);
                    EndLine(ref line, ref lineStart, ref x, ref lineHeight, baseSize);
                    segmentX = 0f; segmentWidth = 0f;
                    continue;
                }
                float w = measurer.Measure(token, run.Size, run.Style).X;
                // The trailing space is left out of the fit test but counted in x: with a limit of
                // 100 and x at 60, a word of 40 plus a space of 4 stays, and x becomes 104. At x =
                // 0 nothing wraps, so an overlong word overflows instead of leaving an empty line
                // before it.
                if (wrapWidth is { } max && x > 0f && x + measurer.Measure(token.TrimEnd(), run.Size, run.Style).X > max)
                {
                    EndSegment(run, line, segmentX, segmentWidth);
                    EndLine(ref line, ref lineStart, ref x, ref lineHeight, baseSize);
                    segmentX = 0f; segmentWidth = 0f;
                }
                _current.Append(token);
                segmentWidth += w;
                x += w;
                lineHeight = MathF.Max(lineHeight, run.Size);
            }
            EndSegment(run, line, segmentX, segmentWidth);
        }
        // Runs even without text, so empty input yields one line of the base size, and a final new
        // line yields an empty line after it.
        EndLine(ref line, ref lineStart, ref x, ref lineHeight, baseSize);
        PlaceLines();
    }

    private void EndSegment(TextRun run, int line, float x, float width)
    {
        if (_current.Length == 0) return;
        _segments.Add(new TextSegment(_current.ToString(), line, x, 0f, width, run.Size, run.Color, run.Style));
        _current.Clear();
    }

    private void EndLine(ref int line, ref int lineStart, ref float x, ref float lineHeight, float baseSize)
    {
        _lineWidths.Add(x);
        _lineHeights.Add(lineHeight > 0f ? lineHeight : baseSize);
        line++;
        lineStart = _segments.Count;
        x = 0f;
        lineHeight = 0f;
    }

    // Segments of one line share its bottom, so a larger run does not push the smaller ones up.
    private void PlaceLines()
    {
        float top = 0f, width = 0f;
        var tops = new float[_lineHeights.Count];
        for (int i = 0; i < _lineHeights.Count; i++)
        {
            tops[i] = top;
            top += _lineHeights[i];
            width = MathF.Max(width, _lineWidths[i]);
        }
        for (int i = 0; i < _segments.Count; i++)
        {
            var s = _segments[i];
            _segments[i] = s with { Y = tops[s.Line] + _lineHeights[s.Line] - s.Size };
        }
        Size = new Vector2(width, top);
    }

    private static IEnumerable<string> Tokens(string text, bool byWord)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                if (i > start) yield return text[start..i];
                yield return "\n";
                start = i + 1;
            }
            else if (byWord && text[i] == ' ' && (i + 1 >= text.Length || text[i + 1] != ' '))
            {
                // Cuts after the last of several spaces, so they stay with the word before them
                // and the next token starts with a letter or other non-space.
                yield return text[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < text.Length) yield return text[start..];
    }
}
