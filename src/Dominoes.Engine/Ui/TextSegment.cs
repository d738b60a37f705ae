using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>One run of laid-out text: X from the start of its line, Y from the top of the text block (interface units, down).</summary>
public readonly record struct TextSegment(string Text, int Line, float X, float Y, float Width, float Size, Color Color, FontStyle Style);
