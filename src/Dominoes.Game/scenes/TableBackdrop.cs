using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Scenes;

/// <summary>The felt behind the interface screens, in the table colour of the screen's skin.</summary>
public static class TableBackdrop
{
    public static readonly Color DefaultFelt = ArtPalette.FeltGreen;

    public static Image Add(Node canvas, DominoArt art, Color? tint = null)
    {
        var image = UiKit.Backdrop(canvas, tint ?? DefaultFelt);
        image.Sprite = art.Felt();
        SkinSetup.ThemeBackdrop(image);
        return image;
    }
}
