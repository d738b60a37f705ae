using Dominoes.Game.Json;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>Reads JSON text for the stored form, so that malformed text fails like any other unreadable record.</summary>
public static class StoredJson
{
    public static JsonNode Parse(string text)
    {
        try
        {
            return JsonParser.Parse(text);
        }
        catch (JsonParseException e)
        {
            throw new StoredDataException(e.Message, e);
        }
    }
}
