using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Headless;

/// <summary>Measures text by a fixed rule: each character is half the font size wide; a line is the font size high.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, FontStyle style) => new(text.Length * fontSize * 0.5f, fontSize);
}
