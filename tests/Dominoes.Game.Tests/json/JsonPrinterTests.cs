/*
 * Pins the exact text JsonPrinter writes, in compact and in pretty form. Single strings are
 * wrapped in a JsonString and printed alone, while the layout test prints a tree that JsonParser
 * built, so it depends on the parser too.
 */
using Dominoes.Game.Json;

namespace Dominoes.Game.Tests.Json;

public class JsonPrinterTests
{
    [Theory]
    [InlineData("plain text / ok", "\"plain text / ok\"")]
    [InlineData("café", "\"caf\\u00e9\"")]
    [InlineData("\u20ac\U0001F600", "\"\\u20ac\\ud83d\\ude00\"")]
    [InlineData("q\"b\\", "\"q\\\"b\\\\\"")]
    [InlineData("\a\b\f\n\r\t\0", "\"\\a\\b\\f\\n\\r\\t\\0\"")]
    [InlineData("\u0001\u001f\u007f", "\"\\u0001\\u001f\u007f\"")]
    public void EscapesAsTheStoredFormRequires(string value, string expected)
    {
        Assert.Equal(expected, JsonPrinter.Print(new JsonString(value), pretty: false));
    }

    [Theory]
    [InlineData("café\a\0" + "12\u0001\"")]
    [InlineData("\U0001F600 \\u0041")]
    public void EscapedStringsReadBackUnchanged(string value)
    {
        string text = JsonPrinter.Print(new JsonString(value), pretty: false);
        Assert.All(text, c => Assert.InRange(c, ' ', '\u007f'));
        Assert.Equal(value, Assert.IsType<JsonString>(JsonParser.Parse(text)).Value);
    }

    [Fact]
    public void CompactHasNoWhitespaceAndPrettyIndentsByFour()
    {
        var node = JsonParser.Parse("{ \"a\" : [ 1 , { \"b\" : null } , [ ] ] , \"c\" : { } , \"d\" : true }");
        Assert.Equal("{\"a\":[1,{\"b\":null},[]],\"c\":{},\"d\":true}", JsonPrinter.Print(node, pretty: false));
        Assert.Equal(
            "{\n    \"a\": [\n        1,\n        {\n            \"b\": null\n        },\n        []\n    ],\n    \"c\": {},\n    \"d\": true\n}",
            JsonPrinter.Print(node, pretty: true));
    }
}
