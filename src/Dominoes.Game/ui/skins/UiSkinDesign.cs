namespace Dominoes.Game.Ui.Skins;

/// <summary>A switcher over one design's list of palettes of type <typeparamref name="TData"/>.</summary>
public abstract class UiSkinDesign<TData> : UiSkinSwitcher where TData : class
{
    private TData? _colorData;

    /// <summary>The palette in use; null while the design has none.</summary>
    public TData? ColorData
    {
        get
        {
            Follow();
            return _colorData;
        }
    }

    public override int PaletteCount => Palettes.Count;

    protected abstract IReadOnlyList<TData> Palettes { get; }

    protected override void SelectPalette(int index) => _colorData = Palettes[index];
}
