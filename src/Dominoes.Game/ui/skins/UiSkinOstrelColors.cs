using Dominoes.Engine.Platform;

namespace Dominoes.Game.Ui.Skins;

/// <summary>The palettes of the newer design: the colour button's sprite and the background's.</summary>
public sealed class UiSkinOstrelColors
{
    public UiSkinOstrelColors(IReadOnlyList<ColorData> colors) => Colors = colors;

    public IReadOnlyList<ColorData> Colors { get; }

    /// <param name="Background">The cloth, painted neutral and drawn in <paramref name="Tint"/>: one texture
    /// serves every palette.</param>
    /// <param name="Tint">The table colour.</param>
    public sealed record ColorData(Sprite? ColorSwitcher, Sprite? Background, Color Tint);
}
