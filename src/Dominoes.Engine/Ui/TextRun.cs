using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>A piece of text drawn in one size, colour and style.</summary>
public readonly record struct TextRun(string Text, float Size, Color Color, FontStyle Style);
