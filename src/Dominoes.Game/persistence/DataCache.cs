using Dominoes.Game.Persistence.Serialization;

namespace Dominoes.Game.Persistence;

/// <summary>
/// What every record shares whatever store it lives in: the serializer and the text steps of the stored
/// form. The records of one store are reached through that store's <see cref="DataCacheService"/>.
/// </summary>
public static partial class DataCache
{
    // Nothing to reset: it holds only the type shapes and names of the game's own classes, the same for every store.
    private static readonly Lazy<StoredJsonSerializer> SharedSerializer = new(() => new StoredJsonSerializer());

    /// <summary>The serializer of every service made without one; created on first use with the game's classes allowed.</summary>
    public static StoredJsonSerializer Serializer => SharedSerializer.Value;

    public static string Serialize<T>(T value, bool pretty) => DataCacheService.Serialize(Serializer, value, pretty);

    public static T? Deserialize<T>(string json) => Serializer.Deserialize<T>(json);

    public static string EncodeBase64(string text) => DataCacheService.EncodeBase64(text);

    public static string DecodeBase64(string encoded) => DataCacheService.DecodeBase64(encoded);

    public static string ConvertToPrettyJson(string json) => DataCacheService.ConvertToPrettyJson(json);
}
