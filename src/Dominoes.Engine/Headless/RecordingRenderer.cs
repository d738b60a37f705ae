/*
 * Turns renderer calls into DrawCall records that can be inspected after a frame. Drawing methods
 * go through Add, which stamps the clip on top of the stack, while Clear, PushClip and PopClip
 * write their records directly and leave Clip null. The exposed collections read the live list, so
 * copy them to compare frames.
 */
using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Headless;

/// <summary>Keeps the draw calls of the last frame (a <see cref="Clear"/> starts a new frame).</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> _calls = new();
    private readonly Stack<Rect> _clips = new();

    public IReadOnlyList<DrawCall> Calls => _calls;

    public IEnumerable<DrawCall> Texts => _calls.Where(c => c.Kind == DrawCallKind.Text);

    /// <summary>The texts drawn in the last frame, in painter's order.</summary>
    public IEnumerable<string> TextStrings => Texts.Select(c => c.Text!);

    public void Clear(Color color)
    {
        _calls.Clear();
        // Drops clips left unpopped, which would otherwise be stamped on the next frame's calls.
        _clips.Clear();
        _calls.Add(new DrawCall(DrawCallKind.Clear, default, color));
    }

    public void DrawRect(Rect rect, Color color) => Add(new DrawCall(DrawCallKind.Rect, rect, color));

    public void DrawRoundedRect(Rect rect, float cornerRadius, Color color) => Add(new DrawCall(DrawCallKind.RoundedRect, rect, color));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCall(DrawCallKind.Circle, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), color, Position: center));

    /// <summary>
    /// The box holds signed offsets: from (10, 10) to (4, 30) passes width -6 and height 20, so
    /// start plus size gives the end.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCall(DrawCallKind.Line, new Rect(from.X, from.Y, to.X - from.X, to.Y - from.Y), color, Position: from));

    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint) =>
        Add(new DrawCall(DrawCallKind.Sprite, new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y), tint,
            Sprite: sprite, Rotation: rotationDegrees, Position: center));

    /// <summary>
    /// Width follows HeadlessTextMeasurer's rule, even when the host was given another measurer: 4
    /// characters at size 20 give 40.
    /// </summary>
    public void DrawText(string text, Vector2 position, float fontSize, FontStyle style, Color color) =>
        Add(new DrawCall(DrawCallKind.Text, new Rect(position.X, position.Y, text.Length * fontSize * 0.5f, fontSize), color,
            Text: text, FontSize: fontSize, Style: style, Position: position));

    public void PushClip(Rect rect)
    {
        // Intersecting with the top keeps nested clips inside their parents, so Peek alone gives
        // the clip in force.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        _calls.Add(new DrawCall(DrawCallKind.PushClip, clip, default));
    }

    public void PopClip()
    {
        // An unmatched pop leaves the stack empty but is still recorded.
        if (_clips.Count > 0) _clips.Pop();
        _calls.Add(new DrawCall(DrawCallKind.PopClip, default, default));
    }

    private void Add(DrawCall call) => _calls.Add(call with { Clip = _clips.Count > 0 ? _clips.Peek() : null });
}
