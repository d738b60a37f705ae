using Dominoes.Game.Table;

namespace Dominoes.Game.Ui.Skins;

/// <summary>Keeps the game table's cloth in the table colour of the screen's skin, whichever design it is.</summary>
public sealed class SkinTableBackground : UiSkinApply
{
    public TableBackground? Background { get; set; }

    protected override void Apply()
    {
        if (UiSkinSwitcher.Required is { PaletteIndex: >= 0 } skin && Background is not null) Background.Color = skin.TableColor;
    }
}
