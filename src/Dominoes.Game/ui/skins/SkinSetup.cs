using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;

namespace Dominoes.Game.Ui.Skins;

/// <summary>What a screen builder calls: the screen's switcher of a design, and the cloth behind an interface
/// screen kept in the table colour of whichever design the screen has.</summary>
public static class SkinSetup
{
    /// <summary>The design the screens are built in.</summary>
    public const SkinDesign ScreenDesign = SkinDesign.Ostrel;

    public static UiSkinSwitcher AddSwitcher(Application app, DominoArt? art, SkinDesign design = ScreenDesign)
    {
        var node = app.CreateNode("Skin");
        return design == SkinDesign.Brimmon
            ? node.AddComponent(new UiSkinBrimmon { ColorsData = SkinPalettes.Brimmon(art) })
            : node.AddComponent(new UiSkinOstrel { ColorsData = SkinPalettes.Ostrel(art) });
    }

    /// <summary>Themes a full-screen backdrop image: the cloth sprite and tint under the newer design, the base
    /// colour under the older one.</summary>
    public static void ThemeBackdrop(Image backdrop)
    {
        backdrop.Node.AddComponent(new UiSkinOstrelApplyColorSprite { Img = backdrop, Type = SpriteType.Background });
        backdrop.Node.AddComponent(new UiSkinBrimmonApplyColor { Img = backdrop, Type = ColorType.Base });
    }
}
