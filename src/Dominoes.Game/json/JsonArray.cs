/*
 * An ordered list of nodes, which JsonParser fills through Items as it reads.
 */
namespace Dominoes.Game.Json;

public sealed class JsonArray : JsonNode
{
    public JsonArray()
    {
        Items = [];
    }

    /// <summary>
    /// Capacity only reserves room; Items still starts empty.
    /// </summary>
    public JsonArray(int capacity)
    {
        Items = new List<JsonNode>(capacity);
    }

    public List<JsonNode> Items { get; }
}
