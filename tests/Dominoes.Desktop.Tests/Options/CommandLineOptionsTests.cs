/*
 * Checks CommandLineOptions.TryParse from both sides: good arguments give an options object that
 * is compared by value, and bad ones give false with an exact message. The last two tests hold the
 * help text and the README to the options the parser knows, so a change to an option usually means
 * a change in those texts and here.
 */
using Dominoes.Desktop.Options;

namespace Dominoes.Desktop.Tests.Options;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void NoArguments_LeaveEverythingToTheHost()
    {
        // An empty command line is valid, and the result equals a freshly made options object, so
        // no default is filled in by the parser.
        Assert.True(CommandLineOptions.TryParse([], out var options, out _));
        Assert.Equal(new CommandLineOptions(), options);
    }

    [Fact]
    public void EveryOption_IsReadInAnyOrder()
    {
        // The language comes back in lower case, while the screenshot path keeps its case and its
        // .PNG ending is still accepted.
        string[] args = ["--screenshot", "out/Shot.PNG", "--autoplay", "--lang", "DE", "--frames", "120", "--data-dir", "/tmp/d"];

        // The parser's own message is passed to the assert, so a failing test shows why the
        // arguments were refused.
        Assert.True(CommandLineOptions.TryParse(args, out var options, out string error), error);

        Assert.Equal(new CommandLineOptions
        {
            ScreenshotPath = "out/Shot.PNG",
            Autoplay = true,
            Language = "de",
            Frames = 120,
            DataDirectory = "/tmp/d",
        }, options);
    }

    /// <summary>
    /// The rows differ in length, from two arguments to four, and must all give the same options;
    /// both ways of giving a value may be mixed in one call.
    /// </summary>
    [Theory]
    [InlineData("--data-dir=/tmp/d", "--lang=de")]
    [InlineData("--data-dir", "/tmp/d", "--lang", "de")]
    [InlineData("--lang=DE", "--data-dir", "/tmp/d")]
    public void AValue_FollowsItsOption_AsTheNextArgumentOrAfterAnEqualsSign(params string[] args)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out string error), error);

        Assert.Equal(new CommandLineOptions { DataDirectory = "/tmp/d", Language = "de" }, options);
    }

    /// <summary>
    /// The x may be a capital, and 960x540 itself is allowed, as the minimum is inclusive.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("2560X1080", 2560, 1080)]
    [InlineData("960x540", 960, 540)]
    public void Window_IsReadAsWidthByHeight(string value, int width, int height)
    {
        Assert.True(CommandLineOptions.TryParse(["--window", value], out var options, out string error), error);

        Assert.Equal((width, height), options.Window);
    }

    /// <summary>
    /// The first string of a row is the whole expected message and the rest are the arguments.
    /// After --data-dir, --autoplay is not taken as the value, so the value counts as missing;
    /// after --frames, -5 is taken as the value and refused for its range. A value of one space
    /// counts as empty, and 99999999999, too large for an int, gets the same message as any number
    /// out of range.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("option --frames needs a value", "--frames")]
    [InlineData("option --data-dir needs a value", "--data-dir", "--autoplay")]
    [InlineData("option --lang needs a non-empty value", "--lang", " ")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, got '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, got '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, got '1.5'", "--frames", "1.5")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, got '99999999999'", "--frames", "99999999999")]
    [InlineData("--seed needs a whole number from -2147483648 to 2147483647, got '99999999999'", "--seed", "99999999999")]
    [InlineData("option --verbose takes no value", "--verbose=1")]
    [InlineData("unknown language 'xx' (one of de, en, es, fr, it, nl, pt)", "--lang", "xx")]
    [InlineData("--screenshot needs a file name ending in .png, got 'shot.bmp'", "--screenshot", "shot.bmp")]
    [InlineData("option --frames given more than once", "--frames", "1", "--frames", "2")]
    [InlineData("option --data-dir given more than once", "--data-dir=/a", "--data-dir", "/b")]
    [InlineData("option --data-dir needs a non-empty value", "--data-dir=")]
    [InlineData("option --autoplay takes no value", "--autoplay=yes")]
    [InlineData("unknown option '--volume'", "--volume=3")]
    [InlineData("--window needs a size such as 1280x720, at least 960x540, got '800x600'", "--window", "800x600")]
    [InlineData("--window needs a size such as 1280x720, at least 960x540, got '1280'", "--window=1280")]
    [InlineData("--window needs a size such as 1280x720, at least 960x540, got '1280x-720'", "--window", "1280x-720")]
    [InlineData("--window needs a size such as 1280x720, at least 960x540, got 'widexhigh'", "--window", "widexhigh")]
    public void BadInput_IsRejected_WithAMessageNamingIt(string expected, params string[] args)
    {
        // The options are ignored here, since only the message matters when parsing fails.
        Assert.False(CommandLineOptions.TryParse(args, out _, out string error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void TheHelp_GivesEveryOptionTheParserTakes_OneLineEach()
    {
        string[] lines = CommandLineOptions.Help.Split(Environment.NewLine);

        foreach (string name in new[] { "--data-dir", "--lang", "--game", "--players", "--seed", "--autoplay", "--frames", "--screenshot", "--verbose", "--version", "--help" })
        {
            // Single fails on no match as well as on two, so each name must start exactly one line
            // of the help.
            string line = Assert.Single(lines, l => l.TrimStart().StartsWith(name, StringComparison.Ordinal));
            // No option name comes near 40 characters, so a line this long has to hold a
            // description too.
            Assert.True(line.Length > 40, line);
            // Flags are passed alone and the others with a value the parser accepts; --seed and
            // --frames fall through to 3. An option that is in the help but unknown to the parser
            // fails below.
            string[] args = name is "--autoplay" or "--verbose" or "--version" or "--help" ? [name]
                : [name, name switch { "--lang" => "de", "--game" => "Draw", "--players" => "2", "--screenshot" => "a.png", "--data-dir" => "/tmp/d", _ => "3" }];
            Assert.True(CommandLineOptions.TryParse(args, out _, out string error), error);
        }
    }

    [Fact]
    public void TheReadme_ListsEveryOption()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "README.md"));

        // Takes the form up to its first space or comma, which leaves the bare name, and looks for
        // it at the start of a table cell. The closing backtick is left out of the search, so the
        // README may show the value after the name.
        foreach (var option in CommandLineOptions.Options)
            Assert.Contains($"| `{option.Form.Split(' ', ',')[0]}", readme);
    }
}
