/*
 * Tests how the stored colour index and the chosen design reach the screen, through the skin
 * switcher and the widgets that take their colours from it. Each test sets up settings in a
 * PersistenceHost, adds a switcher through SkinSetup, steps frames and then reads the sprites and
 * colours the widgets ended up with. The preference store outlives the host, so a restart is
 * played by saving and building a second host over the same store. Changes show after a step, not
 * at once, so the steps between a change and its check are needed.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Persistence.State;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Tests.Ui.Skins;

public sealed class UiSkinSwitcherTests
{
    /// <summary>
    /// Static, so the art is made once and shared, while the test runner gives each test its own
    /// store, host and settings.
    /// </summary>
    private static readonly DominoArt Art = new();
    private readonly MemoryPreferencesStore _store = new();
    /// <summary>
    /// Not readonly, because the restart tests replace host and settings. The helpers below read
    /// the fields on each call and so work on the current host.
    /// </summary>
    private PersistenceHost _host;
    private Settings _settings;

    public UiSkinSwitcherTests()
    {
        _host = new PersistenceHost(_store);
        _settings = _host.Add(_host.Factory.CreateSettings());
    }

    /// <summary>
    /// Every read creates another canvas, so widgets made through it do not share one.
    /// </summary>
    private Node Canvas => _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node;

    private Image ThemedBackdrop()
    {
        var image = Canvas.CreateUiChild("backdrop").AddComponent<Image>();
        SkinSetup.ThemeBackdrop(image);
        return image;
    }

    /// <summary>
    /// The rows stand on both sides of each design's range: index 4 is the last of Ostrel's five
    /// palettes and 5 the last of Brimmon's six. The same stored 5 is thus valid for one design and
    /// falls back to 0 for the other. A negative index also gives 0 and is not counted from the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(SkinDesign.Ostrel, 0, 0)]
    [InlineData(SkinDesign.Ostrel, 4, 4)]
    [InlineData(SkinDesign.Ostrel, 5, 0)]
    [InlineData(SkinDesign.Ostrel, -1, 0)]
    [InlineData(SkinDesign.Brimmon, 5, 5)]
    [InlineData(SkinDesign.Brimmon, 6, 0)]
    [InlineData(SkinDesign.Brimmon, int.MinValue, 0)]
    public void StoredIndex_OutOfTheDesignsRange_FallsBackToTheFirstPalette(SkinDesign design, int stored, int expected)
    {
        _settings.ColorIndex = stored;

        var skin = SkinSetup.AddSwitcher(_host.App, Art, design);
        _host.Host.Step();

        Assert.Equal(expected, skin.PaletteIndex);
        // The corrected index is written back to the settings too, so setting and screen agree
        // afterwards.
        Assert.Equal(expected, _settings.ColorIndex);
        var colors = design == SkinDesign.Ostrel ? SkinPalettes.OstrelTableColors : SkinPalettes.BrimmonTableColors;
        Assert.Equal(colors[expected], skin.TableColor);
    }

    [Theory]
    [InlineData(SkinDesign.Ostrel)]
    [InlineData(SkinDesign.Brimmon)]
    public void SwitchColor_CyclesThroughEveryPalette_WrapsToTheFirst_AndAnnouncesTheIndex(SkinDesign design)
    {
        var events = _host.Add(new GameEventsDispatcher());
        var heard = new IndexListener();
        // The listener is subscribed before the first switch, so its list can be compared entry by
        // entry with the indices seen.
        events.Subscribe(heard);
        var skin = SkinSetup.AddSwitcher(_host.App, Art, design);
        _host.Host.Step();

        var seen = new List<int>();
        for (int i = 0; i < skin.PaletteCount; i++)
        {
            skin.SwitchColor();
            seen.Add(skin.PaletteIndex);
        }

        // Starting from palette 0, as many switches as there are palettes lead back to it: five
        // palettes give 1, 2, 3, 4, 0.
        var expected = Enumerable.Range(1, skin.PaletteCount - 1).Append(0).ToList();
        Assert.Equal(expected, seen);
        Assert.Equal(expected, heard.Indices);
        Assert.Equal(0, _settings.ColorIndex);
    }

    [Fact]
    public void ThemedWidgets_ShowTheNewPaletteOnTheNextFrame_ForTheDesignOnScreenOnly()
    {
        _host.Add(new GameEventsDispatcher());
        var skin = (UiSkinOstrel)SkinSetup.AddSwitcher(_host.App, Art, SkinDesign.Ostrel);
        var backdrop = ThemedBackdrop();
        var swatch = Canvas.CreateUiChild("swatch").AddComponent<Image>();
        swatch.Node.AddComponent(new UiSkinOstrelApplyColorSprite { Img = swatch, Type = SpriteType.Switcher });
        var label = Canvas.CreateUiChild("label").AddComponent<Label>();
        label.Color = Color.White;
        // A widget of the other design. With Ostrel on screen it must leave the label alone, so
        // the white set above serves as the mark that nothing touched it.
        label.Node.AddComponent(new UiSkinBrimmonApplyColor { Txt = label, Type = ColorType.Dark });
        // Starting at 2 makes the switch land on 3, away from the default palette 0, so a widget
        // that had not followed would show.
        _settings.ColorIndex = 2;
        _host.Host.Step();

        skin.SwitchColor();
        _host.Host.Step();

        var palette = skin.ColorsData.Colors[3];
        Assert.Equal(3, skin.PaletteIndex);
        Assert.Same(palette.Background, backdrop.Sprite);
        Assert.Equal(palette.Tint, backdrop.Color);
        Assert.Same(palette.ColorSwitcher, swatch.Sprite);
        // Guards the check above: if neighbouring palettes shared one swatch sprite, an image that
        // had not changed would pass as well.
        Assert.NotSame(skin.ColorsData.Colors[2].ColorSwitcher, swatch.Sprite);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void OlderDesign_ColoursItsWidgetsAndButtons()
    {
        var skin = (UiSkinBrimmon)SkinSetup.AddSwitcher(_host.App, Art, SkinDesign.Brimmon);
        var backdrop = ThemedBackdrop();
        var button = Canvas.CreateUiChild("button").AddComponent<Image>();
        button.Node.AddComponent(new UiSkinBrimmonApplyColorButton { Img = button });
        var title = Canvas.CreateUiChild("title").AddComponent<Label>();
        title.Node.AddComponent(new UiSkinBrimmonApplyColor { Txt = title, Img = null, Type = ColorType.Medium });
        _settings.ColorIndex = 4;
        _host.Host.Step();

        var palette = skin.ColorsData.Colors[4];
        Assert.Equal(palette.ColorBase, backdrop.Color);
        // This design colours the backdrop with a plain tint and no picture, unlike Ostrel, which
        // sets both.
        Assert.Null(backdrop.Sprite);
        Assert.Equal(palette.ColorMedium, title.Color);
        Assert.NotNull(palette.CommonButtonSprite);
        Assert.Same(palette.CommonButtonSprite, button.Sprite);
    }

    [Fact]
    public void TheColourSwatch_IsEachDesignsOwn_AfterASwitchEitherWay()
    {
        // No design is passed here, so the switcher goes by the one in the settings and can change
        // while running.
        SkinSetup.AddSwitcher(_host.App, Art);
        var swatch = Canvas.CreateUiChild("swatch").AddComponent<Image>();
        swatch.Node.AddComponent(new UiSkinOstrelApplyColorSprite { Img = swatch, Type = SpriteType.Switcher });
        // Both designs' widgets sit on the same image. Each has to leave it fully in its own
        // state, since the other may have set a sprite or a tint before.
        swatch.Node.AddComponent(new UiSkinBrimmonApplyColor { Img = swatch, Type = ColorType.Base });
        _host.Host.Step();

        _settings.Design = InterfaceDesign.Brimmon;
        // Changing the design replaces the switcher with one of another type, so the test allows
        // three frames for the new one to take over and the widgets to follow.
        _host.Host.Step(3);
        Assert.IsType<UiSkinBrimmon>(UiSkinSwitcher.Instance);
        Assert.Null(swatch.Sprite);
        Assert.Equal(SkinPalettes.BrimmonTableColors[0], swatch.Color);

        _settings.Design = InterfaceDesign.Ostrel;
        _host.Host.Step(3);
        var ostrel = Assert.IsType<UiSkinOstrel>(UiSkinSwitcher.Instance);
        Assert.Same(ostrel.ColorsData.Colors[0].ColorSwitcher, swatch.Sprite);
        // The tint must be back to white, or the sprite would still be drawn in the colour Brimmon
        // left on it.
        Assert.Equal(Color.White, swatch.Color);
    }

    [Fact]
    public void TableCloth_FollowsTheStoredIndexLive_AndAfterARestart()
    {
        var table = TableOnScreen();
        _host.Host.Step();
        Assert.Equal(SkinPalettes.OstrelTableColors[0], DrawnClothColor(table));

        _settings.ColorIndex = 3;
        _host.Host.Step();
        Assert.Equal(SkinPalettes.OstrelTableColors[3], DrawnClothColor(table));

        // Without the save the second host would find nothing of the change, as the store is all
        // that the two hosts share.
        _settings.Save();
        _host = new PersistenceHost(_store);
        _settings = _host.Add(_host.Factory.CreateSettings());
        // The nodes of the first table belong to the old host, so camera, cloth and switcher are
        // built anew on the current one.
        var again = TableOnScreen();
        _host.Host.Step();

        Assert.Equal(3, _settings.ColorIndex);
        Assert.Equal(3, UiSkinSwitcher.Instance!.PaletteIndex);
        Assert.Equal(SkinPalettes.OstrelTableColors[3], DrawnClothColor(again));
    }

    [Fact]
    public void TheChosenDesign_ColoursTheTableAtOnce_AndAgainAfterARestart()
    {
        var table = TableOnScreen();
        _host.Host.Step();
        Assert.IsType<UiSkinOstrel>(UiSkinSwitcher.Instance);

        _settings.Design = InterfaceDesign.Brimmon;
        _host.Host.Step(3);
        Assert.IsType<UiSkinBrimmon>(UiSkinSwitcher.Instance);
        // Index 0 was stored throughout, so the new colour comes from the change of design alone.
        Assert.Equal(SkinPalettes.BrimmonTableColors[0], DrawnClothColor(table));

        _settings.Save();
        _host = new PersistenceHost(_store);
        _settings = _host.Add(_host.Factory.CreateSettings());
        var again = TableOnScreen();
        _host.Host.Step();
        Assert.Equal(InterfaceDesign.Brimmon, _settings.Design);
        Assert.IsType<UiSkinBrimmon>(UiSkinSwitcher.Instance);
        Assert.Equal(SkinPalettes.BrimmonTableColors[0], DrawnClothColor(again));
    }

    /// <summary>
    /// Puts a camera, the cloth and a switcher on the current host. The cloth starts white, so a
    /// palette colour found on it must have come from the skin. The switcher gets no art, since
    /// these tests compare colours and not sprites.
    /// </summary>
    private TableBackground TableOnScreen()
    {
        var camera = _host.App.CreateNode("camera").AddComponent(new Camera { IsMain = true });
        var background = _host.App.CreateNode("cloth").AddComponent(new TableBackground { Camera = camera, Color = Color.White });
        background.Node.AddComponent(new SkinTableBackground { Background = background });
        SkinSetup.AddSwitcher(_host.App, null);
        return background;
    }

    /// <summary>
    /// Reads the colour from the renderer that draws the cloth and not from TableBackground.Color,
    /// so the tests see what reaches the screen.
    /// </summary>
    private static Color DrawnClothColor(TableBackground background) => background.Node.GetComponent<SpriteRenderer>()!.Color;

    /// <summary>
    /// Keeps the announced indices in order, repeats included, so a switch announced twice would
    /// show up as an extra entry.
    /// </summary>
    private sealed class IndexListener : ISkinColorChanged
    {
        public List<int> Indices { get; } = [];

        public void OnSkinColorChanged(int colorIndex) => Indices.Add(colorIndex);
    }
}
