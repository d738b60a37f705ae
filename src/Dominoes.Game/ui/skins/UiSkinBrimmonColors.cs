using Dominoes.Engine.Platform;

namespace Dominoes.Game.Ui.Skins;

/// <summary>The palettes of the older design: three colours and the sprite of ordinary buttons each.</summary>
public sealed class UiSkinBrimmonColors
{
    public UiSkinBrimmonColors(IReadOnlyList<ColorData> colors) => Colors = colors;

    public IReadOnlyList<ColorData> Colors { get; }

    /// <param name="ColorBase">The table cloth and large areas.</param>
    /// <param name="ColorMedium">Panels and button faces.</param>
    /// <param name="ColorDark">Headings and text on light faces.</param>
    public sealed record ColorData(Color ColorBase, Color ColorMedium, Color ColorDark, Sprite? CommonButtonSprite);
}
