using System.Numerics;
using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Measures with the very font and size step that <see cref="RaylibRenderer"/> draws with.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public RaylibTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public Vector2 Measure(string text, float fontSize, FontStyle style)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f)
            return new Vector2(0f, Math.Max(0f, fontSize));
        return Raylib.MeasureTextEx(_fonts.Get(style, fontSize), RaylibText.Prepare(text), fontSize, 0f);
    }
}
