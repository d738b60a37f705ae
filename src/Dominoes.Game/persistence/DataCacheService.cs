using System.Text;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Json;
using Dominoes.Game.Persistence.Serialization;

namespace Dominoes.Game.Persistence;

/// <summary>
/// The records of one preferences store: JSON, then UTF-8, then base64, under a string key. The host makes
/// one over its store and hands it to whatever reads or writes records (see <c>PersistenceFactory</c>).
/// </summary>
/// <param name="warn">Receives the warnings of <see cref="KeepUnreadable"/> and of a rebuilt key list.</param>
public sealed class DataCacheService(IPreferencesStore store, StoredJsonSerializer serializer, Action<string>? warn = null)
    : IStoreProblemSource
{
    /// <summary>Records in the game's stored form, through the shared <see cref="DataCache.Serializer"/>.</summary>
    public DataCacheService(IPreferencesStore store, Action<string>? warn = null)
        : this(store, DataCache.Serializer, warn)
    {
    }

    private readonly List<StoreProblem> _problems = [];
    private (string Raw, DataCache.IdsList List)? _idsList;

    public const string KeyListKey = "data_cache_keylist";
    public const string UnreadableSuffix = ".unreadable";

    // Strict: a record with broken UTF-8 is unreadable, not silently patched with replacement characters.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public IPreferencesStore Store { get; } = store;

    public StoredJsonSerializer Serializer { get; } = serializer;

    /// <summary>The records kept aside so far, each naming the key it was kept under.</summary>
    public IReadOnlyList<StoreProblem> Problems => _problems;

    public event Action<StoreProblem>? ProblemAdded;

    /// <summary>Where unreadable records are kept as files the player can rename back; inside the store when null.</summary>
    public KeptRecordFiles? KeptFiles { get; init; }

    /// <summary>Puts the record, and its key into the key list when it is new there, then saves the store once.</summary>
    public void SaveData<T>(string key, T value, bool addToKeyList)
    {
        // The caller goes on changing the record the moment this returns, so it is copied now, as cheaply as a copy
        // can be; writing it as text waits for the store's writer, which never holds up the frame.
        T copy = CopyOf(value);
        Store.SetStringLater(key, () => EncodeBase64(JsonPrinter.Print(ToJson(copy), pretty: false)));
        if (addToKeyList && key != KeyListKey)
        {
            var ids = GetIdsListOrRebuild();
            if (!ids.Contains(key))
            {
                ids.Add(key);
                PutIdsList(ids);
            }
        }
        Store.Save();
    }

    /// <summary>The record's JSON tree, for reading it in parts; null when absent, <see cref="StoredDataException"/> when it does not parse.</summary>
    public JsonNode? LoadJson(string key)
    {
        string? raw = ReadRaw(key);
        if (raw == null)
        {
            return null;
        }
        try
        {
            return StoredJson.Parse(DecodeBase64(raw));
        }
        catch (StoredDataException e)
        {
            throw new StoredDataException($"Record \"{key}\": {e.Message}", e);
        }
    }

    /// <summary>
    /// Takes in the copy of <paramref name="key"/> the player renamed to its restore name, replacing the record;
    /// true when one was taken.
    /// </summary>
    public bool TakeRestore(string key)
    {
        if (KeptFiles is null) return false;
        if (KeptFiles.TakeRestore(key, out string? problem) is not { Length: > 0 } raw)
        {
            if (problem is not null) warn?.Invoke($"DataCache: {problem}");
            return false;
        }
        Store.SetString(key, raw);
        warn?.Invoke($"DataCache: record \"{key}\" restored from {KeptFiles.RestorePath(key)}");
        return true;
    }

    /// <summary>Null when the record is absent or empty; <see cref="StoredDataException"/> when it cannot be read.</summary>
    public T? LoadData<T>(string key)
        where T : class
    {
        string? raw = ReadRaw(key);
        if (raw == null)
        {
            return null;
        }
        try
        {
            return (T?)Serializer.FromJson(StoredJson.Parse(DecodeBase64(raw)), typeof(T));
        }
        catch (StoredDataException e)
        {
            throw new StoredDataException($"Record \"{key}\": {e.Message}", e);
        }
    }

    public bool HasData(string key) => Store.HasKey(key);

    public void RemoveData(string key)
    {
        Store.DeleteKey(key);
        var ids = Store.HasKey(KeyListKey) ? GetIdsListOrRebuild() : null;
        if (ids != null && ids.Contains(key))
        {
            ids.Remove(key);
            PutIdsList(ids);
            Store.Save();
        }
    }

    public DataCache.IdsList? GetIdsList() => LoadData<DataCache.IdsList>(KeyListKey);

    /// <summary>
    /// The key list, or a fresh one when the stored list is damaged: the damaged one is kept aside, and the
    /// records add themselves again as they are saved, so one bad byte cannot fail every later save.
    /// </summary>
    private DataCache.IdsList GetIdsListOrRebuild()
    {
        // Read once and kept while the stored text is the one it was read from: decoding it at every save cost more
        // than the save of the record itself.
        string? raw = ReadRaw(KeyListKey);
        if (_idsList is { } known && raw is not null && string.Equals(known.Raw, raw, StringComparison.Ordinal))
        {
            return known.List;
        }
        try
        {
            var list = GetIdsList() ?? new DataCache.IdsList();
            _idsList = raw is null ? null : (raw, list);
            return list;
        }
        catch (StoredDataException e)
        {
            KeepUnreadable(KeyListKey, e.Message);
            warn?.Invoke($"DataCache: the key list could not be read ({e.Message}); it is rebuilt");
            return new DataCache.IdsList();
        }
    }

    private void PutIdsList(DataCache.IdsList ids)
    {
        string encoded = EncodeBase64(Serialize(ids, pretty: false));
        Store.SetString(KeyListKey, encoded);
        _idsList = (encoded, ids);
    }

    public string Serialize<T>(T value, bool pretty) => Serialize(Serializer, value, pretty);

    private T CopyOf<T>(T value) => NamingTheRecord<T, T>(() => Serializer.Copy(value)!);

    private JsonNode ToJson<T>(T value) => NamingTheRecord<T, JsonNode>(() => Serializer.ToJson(value, typeof(T)));

    /// <summary>Any failure of the writer comes out as a <see cref="StoredDataException"/> naming the record type.</summary>
    public static string Serialize<T>(StoredJsonSerializer serializer, T value, bool pretty) =>
        NamingTheRecord<T, string>(() => serializer.Serialize(value, pretty));

    private static TResult NamingTheRecord<T, TResult>(Func<TResult> work)
    {
        try
        {
            return work();
        }
        catch (StoredMappingException e)
        {
            throw new StoredDataException($"Cannot serialize {typeof(T).FullName}: {e.Message}", e);
        }
    }

    public T? Deserialize<T>(string json) => Serializer.Deserialize<T>(json);

    public static string EncodeBase64(string text) => Convert.ToBase64String(Utf8.GetBytes(text));

    public static string DecodeBase64(string encoded)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(encoded);
        }
        catch (FormatException e)
        {
            throw new StoredDataException($"Not base64: {e.Message}", e);
        }
        try
        {
            return Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new StoredDataException($"Not UTF-8: {e.Message}", e);
        }
    }

    public static string ConvertToPrettyJson(string json) => JsonPrinter.Print(StoredJson.Parse(json), pretty: true);

    public string? LoadAsPrettyJson(string key)
    {
        string? raw = ReadRaw(key);
        return raw == null ? null : ConvertToPrettyJson(DecodeBase64(raw));
    }

    public DataCache.Snapshot GetSnapshot(bool pretty)
    {
        var snapshot = new DataCache.Snapshot();
        foreach (string id in GetIdsList()?.Ids ?? [])
        {
            string? raw = ReadRaw(id);
            string? data = raw == null ? null : DecodeBase64(raw);
            if (data != null && pretty)
            {
                data = ConvertToPrettyJson(data);
            }
            snapshot.Entries.Add(new DataCache.Snapshot.Entry { Id = id, Data = data });
        }
        return snapshot;
    }

    public string GetSnapshotString(bool pretty) => Serialize(GetSnapshot(pretty), pretty);

    /// <summary>
    /// Copies an unreadable record aside, before the caller overwrites it with defaults, so a damaged save
    /// can still be looked at and brought back: to a file of <see cref="KeptFiles"/> when there are such files, else
    /// under key + ".unreadable", or ".unreadable-2", "-3"... when that name already keeps another copy. Returns the
    /// file or the key it went to, or null when there was nothing to keep.
    /// </summary>
    public string? KeepUnreadable(string key, string reason = "")
    {
        string? raw = ReadRaw(key);
        if (raw == null)
        {
            return null;
        }
        if (KeptFiles?.Keep(key, raw) is { } file)
        {
            warn?.Invoke($"DataCache: unreadable record \"{key}\" kept in {file}");
            return Report(new StoreProblem(StoreProblemKind.SetAside, key, file, reason) { RestorePath = KeptFiles.RestorePath(key) });
        }
        string aside = FreeAsideKey(key, raw);
        Store.SetString(aside, raw);
        Store.Save();
        warn?.Invoke($"DataCache: unreadable record \"{key}\" kept under \"{aside}\"");
        return Report(new StoreProblem(StoreProblemKind.SetAside, key, aside, reason));
    }

    private string Report(StoreProblem problem)
    {
        _problems.Add(problem);
        ProblemAdded?.Invoke(problem);
        return problem.KeptPath!;
    }

    // The same damaged text read again at the next start goes to the copy that already holds it.
    private string FreeAsideKey(string key, string raw)
    {
        string aside = key + UnreadableSuffix;
        for (int n = 2; Store.HasKey(aside) && Store.GetString(aside) != raw; n++)
        {
            aside = $"{key}{UnreadableSuffix}-{n}";
        }
        return aside;
    }

    private string? ReadRaw(string key)
    {
        if (!Store.HasKey(key))
        {
            return null;
        }
        string raw = Store.GetString(key);
        return raw.Length == 0 ? null : raw;
    }
}
