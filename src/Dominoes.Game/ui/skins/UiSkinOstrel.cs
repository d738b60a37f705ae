using Dominoes.Engine.Platform;

namespace Dominoes.Game.Ui.Skins;

/// <summary>The newer design's switcher: sprites per palette, for the background and the colour button.</summary>
public sealed class UiSkinOstrel : UiSkinDesign<UiSkinOstrelColors.ColorData>
{
    public UiSkinOstrelColors ColorsData { get; set; } = new([]);

    /// <summary>The screen's switcher when it is of this design.</summary>
    public static new UiSkinOstrel? Instance => UiSkinSwitcher.Instance as UiSkinOstrel;

    public override Color TableColor => ColorData?.Tint ?? Color.White;

    protected override IReadOnlyList<UiSkinOstrelColors.ColorData> Palettes => ColorsData.Colors;
}
