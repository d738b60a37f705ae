/*
 * Checks the JSON parser's results and its exact error messages. Malformed input must throw
 * JsonParseException, while valid input gives typed nodes whose values, source text and member
 * order are examined. The parser departs from plain JSON in accepting a few extra string escapes,
 * and it limits nesting depth.
 */
using Dominoes.Game.Json;

namespace Dominoes.Game.Tests.Json;

public class JsonParserTests
{
    /// <summary>
    /// Positions count from 0 and point at the start of the faulty token: in [1] x the stray x is
    /// at 4, and a bad escape is reported at its backslash. In [01] the 0 is a complete number, so
    /// the 1 after it is reported as a missing bracket.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1", "No closing } for object")]
    [InlineData("{\"a\":1 \"b\":2}", "No closing } for object")]
    [InlineData("[1,2", "No closing ] for array")]
    [InlineData("[1 2]", "No closing ] for array")]
    [InlineData("", "Unexpected end of input")]
    [InlineData("[1,", "Unexpected end of input")]
    [InlineData("{\"a\":", "Unexpected end of input")]
    [InlineData("\"abc", "Unexpected end of input")]
    [InlineData("[\"\\u12\"]", "Invalid \\u escape in string at position 2")]
    [InlineData("[1] x", "Unexpected text after the JSON value at position 4")]
    [InlineData("[01]", "No closing ] for array")]
    [InlineData("{1:2}", "Expected a member name in object at position 1")]
    [InlineData("{\"a\" 1}", "Expected ':' after member name at position 5")]
    [InlineData("[-]", "Invalid number at position 1")]
    [InlineData("[1.]", "Invalid number at position 1")]
    [InlineData("[NaN]", "Unexpected character 'N' at position 1")]
    [InlineData("[tru]", "Unexpected character 't' at position 1")]
    [InlineData("[\"\\x\"]", "Invalid escape \\x in string at position 2")]
    [InlineData("[\"a\tb\"]", "Control character U+0009 in string at position 3")]
    [InlineData("\u00a0[]", "Unexpected character U+00A0 at position 0")]
    public void MalformedTextNamesTheProblem(string text, string message)
    {
        var error = Assert.Throws<JsonParseException>(() => JsonParser.Parse(text));
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// The escapes for bell and null are extras to standard JSON. The null escape takes only the
    /// one digit, so the 12 after it stays as ordinary text and is not read as octal. The two
    /// surrogate escapes join into one character beyond U+FFFF.
    /// </summary>
    [Theory]
    [InlineData("[\"\\a\"]", "\a")]
    [InlineData("[\"\\0\"]", "\0")]
    [InlineData("[\"\\012\"]", "\u000012")]
    [InlineData("[\"x\\u00e9\\/\\\"\"]", "xé/\"")]
    [InlineData("[\"\\ud83d\\ude00\"]", "\U0001F600")]
    public void ReadsStandardAndExtraEscapes(string text, string expected)
    {
        var array = Assert.IsType<JsonArray>(JsonParser.Parse(text));
        Assert.Equal(expected, Assert.IsType<JsonString>(array.Items[0]).Value);
    }

    /// <summary>
    /// The form decides, not the value: 2.0 is not an integer although it is whole. Size counts as
    /// well: one above long.MaxValue falls back to floating point, with Integer left at 0.
    /// </summary>
    [Theory]
    [InlineData("2", true, 2L, 2.0)]
    [InlineData("-0", true, 0L, 0.0)]
    [InlineData("2.0", false, 0L, 2.0)]
    [InlineData("2e3", false, 0L, 2000.0)]
    [InlineData("1E-2", false, 0L, 0.01)]
    [InlineData("9223372036854775807", true, long.MaxValue, 9223372036854775807.0)]
    [InlineData("9223372036854775808", false, 0L, 9223372036854775808.0)]
    public void NumbersAreIntegersUnlessTheyHaveAFractionOrExponent(string text, bool isInteger, long integer, double floating)
    {
        var number = Assert.IsType<JsonNumber>(JsonParser.Parse(text));
        Assert.Equal(isInteger, number.IsInteger);
        Assert.Equal(integer, number.Integer);
        Assert.Equal(floating, number.Floating);
        // The source spelling is kept, so 2e3 is still 2e3 and not 2000.
        Assert.Equal(text, number.Text);
    }

    [Theory]
    [InlineData('[', ']')]
    [InlineData('{', '}')]
    public void DeepNestingIsRefusedWithoutExhaustingTheStack(char open, char close)
    {
        // An object can nest only through a member value, so each level needs a name.
        string inner = open == '{' ? "{\"a\":" : "[";
        string text = string.Concat(Enumerable.Repeat(inner, 100_000)) + new string(close, 100_000);
        // .NET cannot catch a stack overflow, which would end the whole test run, so the parser
        // has to stop by its own depth count.
        var error = Assert.Throws<JsonParseException>(() => JsonParser.Parse(text));
        Assert.StartsWith("Nesting deeper than 256 levels at position", error.Message);
    }

    [Fact]
    public void NestingUpToTheLimitIsRead()
    {
        // 256 levels is the last depth allowed; together with the test above this fixes the limit
        // from both sides.
        string text = new string('[', 256) + new string(']', 256);
        Assert.IsType<JsonArray>(JsonParser.Parse(text));
    }

    [Fact]
    public void KeepsMemberOrderAndAnswersTheLastOfRepeatedNames()
    {
        var obj = Assert.IsType<JsonObject>(JsonParser.Parse(" {\"b\" : 1 ,\n\"a\":2,\"b\":3}\r\n"));
        // Repeated names are kept as separate members in source order; only the lookup by name
        // picks one, the last.
        Assert.Equal(["b", "a", "b"], obj.Members.Select(m => m.Key));
        Assert.True(obj.TryGet("b", out var b));
        Assert.Equal(3, ((JsonNumber)b).Integer);
    }
}
