using System.Numerics;

namespace Dominoes.Engine.Platform;

/// <summary>Measures one run of text as the backend will draw it.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, FontStyle style);
}
