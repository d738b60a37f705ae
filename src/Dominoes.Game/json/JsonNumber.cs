namespace Dominoes.Game.Json;

/// <summary>
/// A number as written in the text. Integers that fit 64 bits are kept exact; anything else
/// (a fraction, an exponent, or an integer too large) is read as a floating value.
/// </summary>
public sealed class JsonNumber : JsonNode
{
    private JsonNumber(string text, bool isInteger, long integer, double floating)
    {
        Text = text;
        IsInteger = isInteger;
        Integer = integer;
        Floating = floating;
    }

    /// <summary>The number exactly as it appears in JSON text.</summary>
    public string Text { get; }

    public bool IsInteger { get; }

    public long Integer { get; }

    public double Floating { get; }

    // Saved records are mostly small counts, pips and indices: one shared node each, as a number never changes.
    private static readonly JsonNumber[] SmallIntegers = Enumerable.Range(0, 256).Select(i => Create(i)).ToArray();

    public static JsonNumber FromInteger(long value) =>
        value >= 0 && value < SmallIntegers.Length ? SmallIntegers[value] : Create(value);

    private static JsonNumber Create(long value) =>
        new(value.ToString(System.Globalization.CultureInfo.InvariantCulture), true, value, value);

    /// <summary>Text must already be valid JSON number text.</summary>
    public static JsonNumber FromText(string text)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        bool looksInteger = text.IndexOfAny(['.', 'e', 'E']) < 0;
        if (looksInteger && long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, inv, out long integer))
        {
            return new JsonNumber(text, true, integer, integer);
        }
        double floating = double.Parse(text, System.Globalization.NumberStyles.Float, inv);
        return new JsonNumber(text, false, 0, floating);
    }
}
