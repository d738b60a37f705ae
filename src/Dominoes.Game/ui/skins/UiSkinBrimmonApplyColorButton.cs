using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Skins;

/// <summary>Keeps a button's image in the older design's button sprite; does nothing under the newer design.</summary>
public sealed class UiSkinBrimmonApplyColorButton : UiSkinApply
{
    public Image? Img { get; set; }

    protected override void Apply()
    {
        // A screen carries one design: the other design's appliers stay idle.
        if (UiSkinBrimmon.Instance?.ColorData is { } palette && Img is not null) Img.Sprite = palette.CommonButtonSprite;
    }
}
