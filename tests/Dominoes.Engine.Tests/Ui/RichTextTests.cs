/*
 * Checks how rich text markup becomes a flat list of runs, each with its own size, style and
 * colour, and how the markup is stripped. Parse starts from size 20 and white, and Describe turns
 * each run into a string that the expected arrays can hold.
 */
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class RichTextTests
{
    private static readonly Color Base = Color.White;

    private static string Describe(TextRun r) =>
        $"{r.Text}|{r.Size}|{r.Style}|{r.Color.RByte:X2}{r.Color.GByte:X2}{r.Color.BByte:X2}{r.Color.AByte:X2}";

    /// <summary>
    /// Closing a nested colour returns to the outer one. A percentage size is taken from the base,
    /// so 50% of 20 is 10. Unknown or malformed tags stay as text, but a stray closing tag
    /// disappears.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { "plain|20|Regular|FFFFFFFF" })]
    [InlineData("a <b>bold</b> c", new[] { "a |20|Regular|FFFFFFFF", "bold|20|Bold|FFFFFFFF", " c|20|Regular|FFFFFFFF" })]
    [InlineData("<b><i>both</i></b>", new[] { "both|20|Bold, Italic|FFFFFFFF" })]
    [InlineData("<color=#FF000080>red</color>x", new[] { "red|20|Regular|FF000080", "x|20|Regular|FFFFFFFF" })]
    [InlineData("<color=#00FF00>g<color=#0000FF>b</color>g</color>", new[] { "g|20|Regular|00FF00FF", "b|20|Regular|0000FFFF", "g|20|Regular|00FF00FF" })]
    [InlineData("<size=30>big</size><size=50%>half</size>", new[] { "big|30|Regular|FFFFFFFF", "half|10|Regular|FFFFFFFF" })]
    [InlineData("<link=rules>see</link>", new[] { "see|20|Regular|FFFFFFFF" })]
    [InlineData("1 < 2 <u>x</u>", new[] { "1 < 2 <u>x</u>|20|Regular|FFFFFFFF" })]
    [InlineData("<size=abc>y", new[] { "<size=abc>y|20|Regular|FFFFFFFF" })]
    [InlineData("</b>stray", new[] { "stray|20|Regular|FFFFFFFF" })]
    [InlineData("", new string[0])]
    public void Parse_SplitsTextIntoFormattedRuns(string text, string[] expected) =>
        Assert.Equal(expected, RichText.Parse(text, 20f, Base).Select(Describe));

    [Fact]
    public void Strip_LeavesOnlyTheText() => Assert.Equal("12 points", RichText.Strip("<b>12</b> <color=#FFFF00>points</color>"));
}
