using Dominoes.Engine;

namespace Dominoes.Game.Ui.Skins;

/// <summary>The newer design's switcher: sprites per palette, for the background and the colour button.</summary>
public sealed class UiSkinOstrel : UiSkinSwitcher
{
    public UiSkinOstrelColors ColorsData { get; set; } = new([]);

    private UiSkinOstrelColors.ColorData? _colorData;

    public UiSkinOstrelColors.ColorData? ColorData
    {
        get
        {
            Follow();
            return _colorData;
        }
    }

    /// <summary>The screen's switcher when it is of this design.</summary>
    public static new UiSkinOstrel? Instance => UiSkinSwitcher.Instance as UiSkinOstrel;

    public override int PaletteCount => ColorsData.Colors.Count;

    public override Color TableColor => ColorData?.Tint ?? Color.White;

    protected override void SelectPalette(int index) => _colorData = ColorsData.Colors[index];
}
