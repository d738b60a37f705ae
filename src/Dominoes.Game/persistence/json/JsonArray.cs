/*
 * Keeps an array's JSON nodes in order, in a list that callers fill directly.
 */
namespace Dominoes.Game.Persistence.Json;

public sealed class JsonArray : JsonNode
{
    public JsonArray()
    {
        Items = [];
    }

    public JsonArray(int capacity)
    {
        Items = new List<JsonNode>(capacity);
    }

    public List<JsonNode> Items { get; }
}
