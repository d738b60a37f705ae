/*
 * Pins down the text helpers for markup, replacement, times and percentages, along with two small
 * helpers for number ranges and node ancestry. Most cases are tables of input and exact expected
 * text, because rounding, padding and zero parts are where the results are easily changed. One
 * test parses the colour markup back, and another repeats some formats under a foreign culture.
 */
using System.Globalization;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Tests.Ui.Helpers;

public class UiUtilityTests
{
    /// <summary>
    /// The helpers run while this table is being built, so each row already holds the finished text
    /// beside the expected one. Relative sizes become whole percentages with halves going to the
    /// even number: 12.5 gives 12 and 137.5 gives 138.
    /// </summary>
    public static TheoryData<string, string> Markup() => new()
    {
        { UiUtility.ColoredText("Hi", Color.FromBytes(255, 128, 0)), "<color=#FF8000FF>Hi</color>" },
        { UiUtility.ColoredText(null, Color.FromBytes(1, 2, 3, 4)), "<color=#01020304></color>" },
        { UiUtility.Hyperlink("site", "https://example.org"), "<link=https://example.org>site</link>" },
        { UiUtility.BoldText("x"), "<b>x</b>" },
        { UiUtility.ItalicText("x"), "<i>x</i>" },
        { UiUtility.SizedText("x", 30), "<size=30>x</size>" },
        { UiUtility.SizedText("x", 0.5f), "<size=50%>x</size>" },
        { UiUtility.SizedText("x", 0.125f), "<size=12%>x</size>" },  // a half goes to the even neighbour
        { UiUtility.SizedText("x", 1.375f), "<size=138%>x</size>" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Markup_IsWrittenAsTheLabelsRead(string made, string expected) => Assert.Equal(expected, made);

    [Fact]
    public void ColouredText_IsDrawnInItsColour()
    {
        // Runs the markup through the real parser, so the writer and the reader of the colour tag
        // must agree on its format.
        var runs = RichText.Parse(UiUtility.ColoredText("Hi", Color.FromBytes(255, 128, 0, 255)), 20f, Color.White);
        Assert.Equal(Color.FromBytes(255, 128, 0), Assert.Single(runs).Color);
    }

    /// <summary>
    /// The comparison decides whether case matters. An empty search text leaves the input unchanged
    /// rather than throwing.
    /// </summary>
    [Theory]
    [InlineData("Score: {0}", "{0}", "10", StringComparison.Ordinal, "Score: 10")]
    [InlineData("a-b-a", "a", "c", StringComparison.Ordinal, "c-b-a")]              // only the first
    [InlineData("Total TOTAL", "total", "Sum", StringComparison.OrdinalIgnoreCase, "Sum TOTAL")]
    [InlineData("Total", "total", "Sum", StringComparison.Ordinal, "Total")]        // absent: unchanged
    [InlineData("Total", "", "Sum", StringComparison.Ordinal, "Total")]
    public void Replace_ChangesTheFirstOccurrenceOnly(string text, string old, string replacement, StringComparison comparison,
        string expected) =>
        Assert.Equal(expected, UiUtility.Replace(text, old, replacement, comparison));

    /// <summary>
    /// 3725 is 1 hour, 2 minutes and 5 seconds. Minutes appear even when zero, hours may pass 99,
    /// and the format pads each part. A negative time gives a plain 0, whatever the format.
    /// </summary>
    [Theory]
    [InlineData(-1L, "00", "0")]
    [InlineData(0L, "00", "00:00")]
    [InlineData(65L, "00", "01:05")]
    [InlineData(65L, "0", "1:5")]
    [InlineData(3725L, "00", "01:02:05")]
    [InlineData(360000L, "00", "100:00:00")]
    public void SecondsToString_ShowsHoursOnlyWhenThereAreSome(long seconds, string format, string expected) =>
        Assert.Equal(expected, UiUtility.SecondsToString(seconds, format));

    /// <summary>
    /// A part of a second counts as a whole one: 64.1 becomes 65 and reads 01:05, while an exact 65
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(64.1f, "01:05")]
    [InlineData(65f, "01:05")]
    [InlineData(-3f, "0")]
    public void SecondsToStringFloat_RaisesToTheNextWholeSecond(float seconds, string expected) =>
        Assert.Equal(expected, UiUtility.SecondsToStringFloat(seconds, "00"));

    /// <summary>
    /// The last part is milliseconds padded to four digits, so half a second reads 0500.
    /// </summary>
    [Theory]
    [InlineData(3725.5f, "01:02:05:0500")]
    [InlineData(65f, "01:05:0000")]
    [InlineData(0.25f, "00:00:0250")]
    [InlineData(-0.5f, "0")]
    public void SecondsToFormat_PadsEveryPart_AndLeavesOutZeroHours(float seconds, string expected) =>
        Assert.Equal(expected, UiUtility.SecondsToFormat(seconds));

    /// <summary>
    /// Halves go to the even number: 12.5 gives 12 but 37.5 gives 38. Other values round to the
    /// nearest, so 66.66 gives 67.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(0.6666f, "67%")]
    public void Percent_RoundsHalfToEven(float fraction, string expected) => Assert.Equal(expected, UiUtility.Percent(fraction));

    [Fact]
    public void Formats_DoNotFollowTheMachinesCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA"); // other digits and separators
        try
        {
            Assert.Equal(("<size=50%>x</size>", "12%", "01:02:05"),
                (UiUtility.SizedText("x", 0.5f), UiUtility.Percent(0.125f), UiUtility.SecondsToString(3725, "00")));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code in this context does not
            // inherit the culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// A negative count gives an empty array, just as zero does.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(-2, new int[0])]
    public void GetIntIDs_CountsFromZero(int n, int[] expected) => Assert.Equal(expected, UiUtility.GetIntIDs(n));

    [Fact]
    public void IsBelow_AnswersForDescendantsOnly()
    {
        var app = new HeadlessHost().App;
        var root = app.CreateUiNode("Root");
        var child = root.CreateUiChild("Child");
        var grandchild = child.CreateUiChild("Grandchild");
        var other = app.CreateUiNode("Other");
        // A node is not below itself, and depth does not matter: the grandchild counts as much as
        // the child.
        Assert.Equal((true, true, false, false),
            (UiUtility.IsBelow(grandchild, root), UiUtility.IsBelow(child, root), UiUtility.IsBelow(root, root), UiUtility.IsBelow(other, root)));
    }
}
