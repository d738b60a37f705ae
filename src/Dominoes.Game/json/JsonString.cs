/*
 * Holds a string node's unescaped text; JsonPrinter adds quotes and escapes.
 */
namespace Dominoes.Game.Json;

public sealed class JsonString(string value) : JsonNode
{
    public string Value { get; } = value;
}
