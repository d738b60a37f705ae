using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Skins;

/// <summary>Keeps an image and a text in one colour of the older design's palette; does nothing under the newer design.</summary>
public sealed class UiSkinBrimmonApplyColor : UiSkinApply
{
    public Image? Img { get; set; }

    public Label? Txt { get; set; }

    public ColorType Type { get; set; }

    protected override void Apply()
    {
        // A screen carries one design: the other design's appliers stay idle.
        if (UiSkinBrimmon.Instance?.ColorData is not { } palette) return;
        var color = Type switch
        {
            ColorType.Medium => palette.ColorMedium,
            ColorType.Dark => palette.ColorDark,
            _ => palette.ColorBase,
        };
        if (Img is not null) Img.Color = color;
        if (Txt is not null) Txt.Color = color;
    }
}
