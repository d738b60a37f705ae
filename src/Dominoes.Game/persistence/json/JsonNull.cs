/*
 * Represents JSON null by one shared instance, as the private constructor allows no other.
 */
namespace Dominoes.Game.Persistence.Json;

public sealed class JsonNull : JsonNode
{
    public static JsonNull Instance { get; } = new();

    private JsonNull()
    {
    }
}
