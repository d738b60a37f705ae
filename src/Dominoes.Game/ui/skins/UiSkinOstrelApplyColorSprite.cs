using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Skins;

/// <summary>Keeps an image in the newer design's background or colour-button sprite; under the older design it
/// leaves the background alone and takes the colour button's sprite away. The background is a neutral cloth, so it
/// also takes the palette's table colour.</summary>
public sealed class UiSkinOstrelApplyColorSprite : UiSkinApply
{
    public Image? Img { get; set; }

    public SpriteType Type { get; set; }

    protected override void Apply()
    {
        if (Img is null) return;
        // A screen carries one design: the other design's appliers stay idle.
        if (UiSkinOstrel.Instance?.ColorData is not { } palette)
        {
            // The older design's swatch is its plain table colour; left in place after a switch, the ringed disc
            // took that colour as a tint and showed neither design's swatch.
            if (Type == SpriteType.Switcher && UiSkinBrimmon.Instance is not null) Img.Sprite = null;
            return;
        }
        if (Type == SpriteType.Switcher)
        {
            // The disc carries its own colours; a tint the older design left would darken them.
            Img.Sprite = palette.ColorSwitcher;
            Img.Color = Color.White;
            return;
        }
        Img.Sprite = palette.Background;
        Img.Color = palette.Tint with { A = Img.Color.A };
    }
}
