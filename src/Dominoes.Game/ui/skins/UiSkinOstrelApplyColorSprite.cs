using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Skins;

/// <summary>Keeps an image in the newer design's background or colour-button sprite; does nothing under the
/// older design. The background is a neutral cloth, so it also takes the palette's table colour.</summary>
public sealed class UiSkinOstrelApplyColorSprite : UiSkinApply
{
    public Image? Img { get; set; }

    public SpriteType Type { get; set; }

    protected override void Apply()
    {
        // A screen carries one design: the other design's appliers stay idle.
        if (UiSkinOstrel.Instance?.ColorData is not { } palette || Img is null) return;
        if (Type == SpriteType.Switcher)
        {
            Img.Sprite = palette.ColorSwitcher;
            return;
        }
        Img.Sprite = palette.Background;
        Img.Color = palette.Tint with { A = Img.Color.A };
    }
}
