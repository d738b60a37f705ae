/*
 * One shared instance represents the null literal, and the private constructor rules out others.
 */
namespace Dominoes.Game.Json;

public sealed class JsonNull : JsonNode
{
    public static JsonNull Instance { get; } = new();

    private JsonNull()
    {
    }
}
