/*
 * Offers one shared instance per truth value; the private constructor rules out others, so parsing
 * a boolean allocates nothing.
 */
namespace Dominoes.Game.Json;

public sealed class JsonBool : JsonNode
{
    public static JsonBool True { get; } = new(true);

    public static JsonBool False { get; } = new(false);

    private JsonBool(bool value) => Value = value;

    public bool Value { get; }

    public static JsonBool Of(bool value) => value ? True : False;
}
