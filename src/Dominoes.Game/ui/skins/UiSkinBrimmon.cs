using Dominoes.Engine.Platform;

namespace Dominoes.Game.Ui.Skins;

/// <summary>The older design's switcher: flat colours, and a button sprite per palette.</summary>
public sealed class UiSkinBrimmon : UiSkinDesign<UiSkinBrimmonColors.ColorData>
{
    public UiSkinBrimmonColors ColorsData { get; set; } = new([]);

    /// <summary>The screen's switcher when it is of this design.</summary>
    public static new UiSkinBrimmon? Instance => UiSkinSwitcher.Instance as UiSkinBrimmon;

    public override Color TableColor => ColorData?.ColorBase ?? Color.White;

    protected override IReadOnlyList<UiSkinBrimmonColors.ColorData> Palettes => ColorsData.Colors;
}
