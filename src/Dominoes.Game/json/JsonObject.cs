namespace Dominoes.Game.Json;

/// <summary>
/// Members in the order they were written or read. A repeated name is kept as read; lookups
/// answer the last occurrence, as most readers do.
/// </summary>
public sealed class JsonObject : JsonNode
{
    private const int IndexThreshold = 8;
    private Dictionary<string, JsonNode>? _index;

    public JsonObject()
    {
        Members = [];
    }

    /// <summary>Room for <paramref name="capacity"/> members from the start, when the writer knows how many come.</summary>
    public JsonObject(int capacity)
    {
        Members = new(capacity);
    }

    public List<KeyValuePair<string, JsonNode>> Members { get; }

    public int Count => Members.Count;

    public void Add(string name, JsonNode value)
    {
        Members.Add(new KeyValuePair<string, JsonNode>(name, value));
        if (_index != null)
        {
            _index[name] = value;
        }
    }

    public bool TryGet(string name, out JsonNode value)
    {
        if (Members.Count > IndexThreshold)
        {
            _index ??= BuildIndex();
            return _index.TryGetValue(name, out value!);
        }
        for (int i = Members.Count - 1; i >= 0; i--)
        {
            if (Members[i].Key == name)
            {
                value = Members[i].Value;
                return true;
            }
        }
        value = null!;
        return false;
    }

    private Dictionary<string, JsonNode> BuildIndex()
    {
        var index = new Dictionary<string, JsonNode>(Members.Count, StringComparer.Ordinal);
        foreach (var member in Members)
        {
            index[member.Key] = member.Value;
        }
        return index;
    }
}
