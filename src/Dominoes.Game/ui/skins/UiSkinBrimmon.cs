using Dominoes.Engine;

namespace Dominoes.Game.Ui.Skins;

/// <summary>The older design's switcher: flat colours, and a button sprite per palette.</summary>
public sealed class UiSkinBrimmon : UiSkinSwitcher
{
    public UiSkinBrimmonColors ColorsData { get; set; } = new([]);

    private UiSkinBrimmonColors.ColorData? _colorData;

    public UiSkinBrimmonColors.ColorData? ColorData
    {
        get
        {
            Follow();
            return _colorData;
        }
    }

    /// <summary>The screen's switcher when it is of this design.</summary>
    public static new UiSkinBrimmon? Instance => UiSkinSwitcher.Instance as UiSkinBrimmon;

    public override int PaletteCount => ColorsData.Colors.Count;

    public override Color TableColor => ColorData?.ColorBase ?? Color.White;

    protected override void SelectPalette(int index) => _colorData = ColorsData.Colors[index];
}
