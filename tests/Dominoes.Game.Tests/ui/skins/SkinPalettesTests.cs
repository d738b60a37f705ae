/*
 * Checks the table colours of both skin designs as plain data, with no host or screen. TableColors
 * feeds every colour of the two lists to the contrast test, and Luminance turns a colour into the
 * brightness that test compares. The remaining tests guard the size and order of the lists and the
 * palettes built without art.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;
using Dominoes.Game.Ui.Skins;
using Migration;

namespace Dominoes.Game.Tests.Ui.Skins;

public class SkinPalettesTests
{
    public static TheoryData<string, Color> TableColors()
    {
        // The name in front of each colour, such as \"older 2\", gives the design and the index,
        // so a failure points at the entry to change.
        var data = new TheoryData<string, Color>();
        for (int i = 0; i < SkinPalettes.OstrelTableColors.Count; i++) data.Add($"newer {i}", SkinPalettes.OstrelTableColors[i]);
        for (int i = 0; i < SkinPalettes.BrimmonTableColors.Count; i++) data.Add($"older {i}", SkinPalettes.BrimmonTableColors[i]);
        return data;
    }

    // The cloth is painted at up to about 1.0 of its colour (mottle and fibres); ivory tiles and light text must
    // stand well clear of its lightest spots, and the colour must still read as a colour, not as black.
    [Theory]
    [MemberData(nameof(TableColors))]
    public void TableColour_LeavesTheIvoryTilesClearlyReadable(string name, Color cloth)
    {
        // The contrast ratio of the web accessibility guidelines, lighter over darker. A tile of
        // luminance 0.80 on cloth of 0.10 gives 0.85 / 0.15, about 5.7, and would just pass.
        double contrast = (Luminance(ArtPalette.Ivory) + 0.05) / (Luminance(cloth) + 0.05);

        Assert.True(contrast >= 5.5, $"{name}: ivory against the cloth {contrast:0.0}:1");
        Assert.True(Luminance(cloth) >= 0.015, $"{name} is all but black");
    }

    [Fact]
    public void EachDesignHasAtLeastFourDistinctColours_TheOlderOneInTheOrderOfEarlierReleases()
    {
        Assert.True(SkinPalettes.OstrelTableColors.Count >= 4);
        Assert.Equal(SkinPalettes.OstrelTableColors.Count, SkinPalettes.OstrelTableColors.Distinct().Count());
        Assert.Equal(SkinPalettes.BrimmonTableColors.Count, SkinPalettes.BrimmonTableColors.Distinct().Count());
        // The enum's values serve as indices into the list, so a colour added to one needs its
        // partner in the other. The red and blue checks catch a list of the right length in the
        // wrong order.
        Assert.Equal(Enum.GetValues<LayoutColorBrimmon>().Length, SkinPalettes.BrimmonTableColors.Count);
        var red = SkinPalettes.BrimmonTableColors[(int)LayoutColorBrimmon.Red];
        var blue = SkinPalettes.BrimmonTableColors[(int)LayoutColorBrimmon.Blue];
        Assert.True(red.R > red.B && blue.B > blue.R);
    }

    [Fact]
    public void WithoutArt_ThePalettesHaveNoSprites_AndStillTheirColours()
    {
        var ostrel = SkinPalettes.Ostrel(null);
        var brimmon = SkinPalettes.Brimmon(null);

        Assert.All(ostrel.Colors, c => Assert.Null(c.Background));
        Assert.All(brimmon.Colors, c => Assert.Null(c.CommonButtonSprite));
        Assert.Equal(SkinPalettes.OstrelTableColors, ostrel.Colors.Select(c => c.Tint));
        Assert.Equal(SkinPalettes.BrimmonTableColors, brimmon.Colors.Select(c => c.ColorBase));
    }

    /// <summary>
    /// Relative luminance, from 0 for black to 1 for white. Each channel is made linear before
    /// weighting, so a middle grey of 0.5 comes out at about 0.21 and not at 0.5.
    /// </summary>
    private static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }
}
