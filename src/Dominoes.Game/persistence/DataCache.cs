using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence.Serialization;

namespace Dominoes.Game.Persistence;

/// <summary>
/// The one place the game turns objects into stored records and back. Static for the game's code;
/// <see cref="Configure"/> points it at the preferences store and <see cref="Reset"/> undoes that.
/// </summary>
public static partial class DataCache
{
    private static StoredJsonSerializer? _serializer;
    // One store per thread: the game touches records only from its main thread, and tests running in
    // parallel each configure their own store without seeing another's.
    [ThreadStatic]
    private static DataCacheService? _service;

    /// <summary>The serializer of every call; created on first use with the game's classes allowed.</summary>
    public static StoredJsonSerializer Serializer => _serializer ??= new StoredJsonSerializer();

    public static DataCacheService Service =>
        _service ?? throw new InvalidOperationException("DataCache has no preferences store: call DataCache.Configure first");

    /// <param name="warn">Receives the warnings of <see cref="KeepUnreadable"/>.</param>
    public static void Configure(IPreferencesStore store, Action<string>? warn = null, StoredJsonSerializer? serializer = null)
    {
        if (serializer != null)
        {
            _serializer = serializer;
        }
        _service = new DataCacheService(store, Serializer, warn);
    }

    public static void Reset()
    {
        _service = null;
        _serializer = null;
    }

    public static void SaveData<T>(string key, T value, bool addToKeyList) => Service.SaveData(key, value, addToKeyList);

    public static T? LoadData<T>(string key)
        where T : class => Service.LoadData<T>(key);

    public static bool HasData(string key) => Service.HasData(key);

    public static void RemoveData(string key) => Service.RemoveData(key);

    public static IdsList? GetIdsList() => Service.GetIdsList();

    public static string Serialize<T>(T value, bool pretty) => DataCacheService.Serialize(Serializer, value, pretty);

    public static T? Deserialize<T>(string json) => Serializer.Deserialize<T>(json);

    public static string EncodeBase64(string text) => DataCacheService.EncodeBase64(text);

    public static string DecodeBase64(string encoded) => DataCacheService.DecodeBase64(encoded);

    public static string ConvertToPrettyJson(string json) => DataCacheService.ConvertToPrettyJson(json);

    public static string? LoadAsPrettyJson(string key) => Service.LoadAsPrettyJson(key);

    public static Snapshot GetSnapshot(bool pretty) => Service.GetSnapshot(pretty);

    public static string GetSnapshotString(bool pretty) => Service.GetSnapshotString(pretty);

    /// <inheritdoc cref="DataCacheService.KeepUnreadable"/>
    public static string? KeepUnreadable(string key, string reason = "") => Service.KeepUnreadable(key, reason);
}
