using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Persistence.UserSettings;

namespace Dominoes.Game.Ui.Skins;

/// <summary>What a screen builder calls: the screen's switcher of a design, and the cloth behind an interface
/// screen kept in the table colour of whichever design the screen has.</summary>
public static class SkinSetup
{
    /// <summary>The design the player chose; the newer one where no settings exist (tests, tools).</summary>
    public static SkinDesign CurrentDesign => Settings.Instance?.Design == InterfaceDesign.Brimmon ? SkinDesign.Brimmon : SkinDesign.Ostrel;

    /// <summary>The screen's switcher: of the given design, or else of the chosen one, following a later choice.</summary>
    public static UiSkinSwitcher AddSwitcher(Application app, DominoArt? art, SkinDesign? design = null)
    {
        var node = app.CreateNode("Skin");
        var switcher = AddSwitcherTo(node, art, design ?? CurrentDesign);
        if (design is null) node.AddComponent(new SkinDesignFollower { Art = art });
        return switcher;
    }

    internal static UiSkinSwitcher AddSwitcherTo(Node node, DominoArt? art, SkinDesign design) =>
        design == SkinDesign.Brimmon
            ? node.AddComponent(new UiSkinBrimmon { ColorsData = SkinPalettes.Brimmon(art) })
            : node.AddComponent(new UiSkinOstrel { ColorsData = SkinPalettes.Ostrel(art) });

    /// <summary>Themes a full-screen backdrop image: the cloth sprite and tint under the newer design, the base
    /// colour under the older one.</summary>
    public static void ThemeBackdrop(Image backdrop)
    {
        backdrop.Node.AddComponent(new UiSkinOstrelApplyColorSprite { Img = backdrop, Type = SpriteType.Background });
        backdrop.Node.AddComponent(new UiSkinBrimmonApplyColor { Img = backdrop, Type = ColorType.Base });
    }
}
