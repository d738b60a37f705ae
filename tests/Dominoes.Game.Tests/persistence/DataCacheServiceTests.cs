/*
 * Fixes the stored format and the failure behaviour of DataCacheService on an in-memory store.
 * Records are Base64 of compact JSON, and a key list, itself a record, names the keys saved with
 * the flag. The tests often read or write the store directly, to see the raw text or to change it
 * behind the cache. SaveCount tells how often the store was flushed, and warnings are collected in
 * a list.
 */
using System.Text;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

public class DataCacheServiceTests
{
    /// <summary>
    /// Has to match what Settings() serializes to, character for character and in member order,
    /// because the tests compare the encoded text.
    /// </summary>
    private const string SettingsJson = "{\"is_first_session\":false,\"is_sound\":true,\"color_index\":2}";

    private readonly MemoryPreferencesStore _store = new();
    private readonly List<string> _warnings = [];
    private readonly DataCacheService _cache;

    public DataCacheServiceTests()
    {
        _cache = new DataCacheService(_store, FixtureSerializers.Create(), _warnings.Add);
    }

    private static FixtureSettings Settings() => new() { IsFirstSession = false, IsSound = true, ColorIndex = 2 };

    private List<string>? ListedKeys() => _cache.GetIdsList()?.Ids;

    [Fact]
    public void SavesTheBase64OfTheCompactUtf8JsonAndFlushes()
    {
        _cache.SaveData("settings", Settings(), addToKeyList: false);

        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes(SettingsJson)), _store.GetString("settings"));
        // The literal pins the format by itself, where the line above computes its expectation
        // with the same kind of calls the service may use.
        Assert.Equal("eyJpc19maXJzdF9zZXNzaW9uIjpmYWxzZSwiaXNfc291bmQiOnRydWUsImNvbG9yX2luZGV4IjoyfQ==", _store.GetString("settings"));
        Assert.Equal(1, _store.SaveCount);
        var read = _cache.LoadData<FixtureSettings>("settings")!;
        Assert.Equal((false, true, 2), (read.IsFirstSession, read.IsSound, read.ColorIndex));
    }

    [Fact]
    public void AMissingOrEmptyRecordIsAbsentButAnEmptyOneStillExists()
    {
        _store.SetString("empty", "");
        Assert.Null(_cache.LoadData<FixtureSettings>("missing"));
        Assert.Null(_cache.LoadData<FixtureSettings>("empty"));
        Assert.False(_cache.HasData("missing"));
        Assert.True(_cache.HasData("empty"));
    }

    [Fact]
    public void AKeySavedTwiceWithTheFlagIsListedOnce_AndTheListIsWrittenOnlyWhenItChanges()
    {
        _cache.SaveData("settings", Settings(), addToKeyList: true);
        _cache.SaveData("state", Settings(), addToKeyList: true);
        string listAfterBoth = _store.GetString(DataCacheService.KeyListKey);
        // The key is already listed, so this save writes the record only and must leave the list
        // as it is.
        _cache.SaveData("settings", Settings(), addToKeyList: true);

        Assert.Equal(["settings", "state"], ListedKeys());
        // One write of the store per record, the key list riding along when it changed.
        Assert.Equal(3, _store.SaveCount);
        // Compares the instance, not the text, so rewriting the list with equal content would fail
        // here as well.
        Assert.Same(listAfterBoth, _store.GetString(DataCacheService.KeyListKey));
        Assert.Equal("{\"Ids\":[\"settings\",\"state\"]}", DataCacheService.DecodeBase64(_store.GetString(DataCacheService.KeyListKey)));
    }

    [Fact]
    public void AKeyListReplacedInTheStore_IsReadAgainRatherThanTheOneKept()
    {
        _cache.SaveData("settings", Settings(), addToKeyList: true);
        // Goes round the cache on purpose. If the next save used a remembered list, "other" would
        // be lost; it has to read this one and append to it.
        _store.SetString(DataCacheService.KeyListKey, DataCacheService.EncodeBase64("{\"Ids\":[\"other\"]}"));

        _cache.SaveData("settings", Settings(), addToKeyList: true);

        Assert.Equal(["other", "settings"], ListedKeys());
    }

    [Fact]
    public void RemovingAListedKeyUnlistsItAndAnUnlistedKeyIsOnlyDeleted()
    {
        _cache.SaveData("settings", Settings(), addToKeyList: true);
        _cache.SaveData("loose", Settings(), addToKeyList: false);
        // Baseline for the two removals: the unlisted key must add no flush, the listed one
        // exactly one, since its list changes too.
        int saves = _store.SaveCount;

        _cache.RemoveData("loose");
        Assert.False(_cache.HasData("loose"));
        Assert.Equal(["settings"], ListedKeys());
        Assert.Equal(saves, _store.SaveCount);

        _cache.RemoveData("settings");
        Assert.False(_cache.HasData("settings"));
        Assert.Equal([], ListedKeys());
        Assert.Equal(saves + 1, _store.SaveCount);
    }

    [Fact]
    public void TheKeyListNeverListsItself()
    {
        _cache.SaveData(DataCacheService.KeyListKey, new DataCache.IdsList(), addToKeyList: true);
        Assert.Equal([], ListedKeys());
    }

    [Fact]
    public void ASnapshotWithoutAKeyListIsEmpty()
    {
        Assert.Empty(_cache.GetSnapshot(pretty: false).Entries);
        Assert.Equal("{\"Entries\":[]}", _cache.GetSnapshotString(pretty: false));
    }

    [Fact]
    public void ASnapshotCarriesEachListedRecordsJsonAsAString()
    {
        _cache.SaveData("settings", Settings(), addToKeyList: true);
        _cache.SaveData("gone", Settings(), addToKeyList: true);
        // Deletes only the record, so the key list still names it. The snapshot must then keep the
        // entry with null data instead of dropping it or failing.
        _store.DeleteKey("gone");

        Assert.Equal(
            "{\"Entries\":[{\"Id\":\"settings\",\"Data\":\"{\\\"is_first_session\\\":false,\\\"is_sound\\\":true,\\\"color_index\\\":2}\"},{\"Id\":\"gone\",\"Data\":null}]}",
            _cache.GetSnapshotString(pretty: false));
        // The pretty form indents by four spaces and uses a bare line feed on every platform.
        Assert.Equal(
            "{\n    \"is_first_session\": false,\n    \"is_sound\": true,\n    \"color_index\": 2\n}",
            _cache.GetSnapshot(pretty: true).Entries[0].Data);
        Assert.Equal(_cache.GetSnapshot(pretty: true).Entries[0].Data, _cache.LoadAsPrettyJson("settings"));
    }

    /// <summary>
    /// The columns are a label for the failure text, the stored string and the start of the
    /// expected message; what follows that start is left open.
    /// </summary>
    public static TheoryData<string, string, string> UnreadableRecords()
    {
        string b64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
        // Two rows rest on counting. The first 20 characters of SettingsJson end right after the
        // first colon, where a value must follow. In the nested row the object is level 1 and its
        // first bracket sits at position 12, so level 257, the first beyond 256, opens at 12 + 255
        // = 267.
        return new()
        {
            { "not base64", "@@not base64@@", "Record \"settings\": Not base64: " },
            { "not UTF-8", Convert.ToBase64String([0x7b, 0xff, 0x7d]), "Record \"settings\": Not UTF-8: " },
            { "not JSON", b64("settings please"), "Record \"settings\": Unexpected character 's' at position 0" },
            { "truncated", b64(SettingsJson[..20]), "Record \"settings\": Unexpected end of input" },
            { "cut mid-object", b64("{\"is_sound\":true"), "Record \"settings\": No closing } for object" },
            { "wrong shape", b64("[1,2]"), "Record \"settings\": Expected an object for Dominoes.Game.Tests.Persistence.Fixtures.FixtureSettings, found an array" },
            { "wrong member kind", b64("{\"is_sound\":1}"), "Record \"settings\": Expected true or false for System.Boolean, found a number (at $.is_sound)" },
            { "deeply nested", b64("{\"is_sound\":" + new string('[', 100_000) + new string(']', 100_000) + "}"), "Record \"settings\": Nesting deeper than 256 levels at position 267" },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void AnUnreadableRecordIsAClearErrorAndStaysStored(string what, string stored, string messageStart)
    {
        _store.SetString("settings", stored);
        var error = Assert.Throws<StoredDataException>(() => _cache.LoadData<FixtureSettings>("settings"));
        Assert.True(error.Message.StartsWith(messageStart, StringComparison.Ordinal), $"{what}: {error.Message}");
        // A failed load must not delete or repair the record, so the damaged text can still be
        // kept aside afterwards.
        Assert.Equal(stored, _store.GetString("settings"));
    }

    [Fact]
    public void AnUnreadableRecordCanBeKeptAsideBeforeItIsReplaced()
    {
        _store.SetString("settings", "@@");
        // Has to come before the save, which overwrites the only copy of the damaged text.
        Assert.Equal("settings.unreadable", _cache.KeepUnreadable("settings"));
        _cache.SaveData("settings", new FixtureSettings(), addToKeyList: true);

        Assert.Equal("@@", _store.GetString("settings.unreadable"));
        Assert.Equal(["DataCache: unreadable record \"settings\" kept under \"settings.unreadable\""], _warnings);
        // With nothing stored there is nothing to keep: the result is null and no second warning
        // is added.
        Assert.Null(_cache.KeepUnreadable("missing"));
        Assert.Single(_warnings);
    }

    [Fact]
    public void EachDamagedRecordIsKeptUnderANameOfItsOwn_AndTheSameDamageIsKeptOnce()
    {
        string[] damaged = ["@@first@@", "@@second@@", "@@third@@"];
        var kept = new List<string?>();
        foreach (string raw in damaged)
        {
            _store.SetString("settings", raw);
            kept.Add(_cache.KeepUnreadable("settings"));
        }
        // Brings back damage that already has a copy. The service must find that copy and return
        // its name, "-2", instead of making a fourth.
        _store.SetString("settings", "@@second@@");
        kept.Add(_cache.KeepUnreadable("settings"));

        Assert.Equal(["settings.unreadable", "settings.unreadable-2", "settings.unreadable-3", "settings.unreadable-2"], kept);
        Assert.Equal(damaged, kept.Take(3).Select(key => _store.GetString(key!)));
    }

    [Theory]
    [InlineData("@@not base64@@")]
    [InlineData("eyJJZHMiOjF9")]
    [InlineData("bnVsbA==")]
    public void ADamagedKeyListIsKeptAsideAndRebuilt_SoLaterSavesAndRemovalsWork(string damagedList)
    {
        _store.SetString(DataCacheService.KeyListKey, damagedList);

        _cache.SaveData("settings", Settings(), addToKeyList: true);
        _cache.SaveData("state", Settings(), addToKeyList: true);
        // Removal has to update the list as well, so this shows that the rebuilt list can be both
        // extended and shortened.
        _cache.RemoveData("state");

        Assert.Equal(["settings"], ListedKeys());
        Assert.Equal(2, _cache.LoadData<FixtureSettings>("settings")!.ColorIndex);
        // No kept copy is asserted for this one input; for the others the damaged text must be
        // found under the list's key plus the suffix.
        if (damagedList != "bnVsbA==")
        {
            Assert.Equal(damagedList, _store.GetString(DataCacheService.KeyListKey + DataCacheService.UnreadableSuffix));
        }
    }

    [Fact]
    public void AFailedSaveStoresNothing()
    {
        _cache.SaveData("values", new FixtureValues(), addToKeyList: true);
        string before = _store.GetString("values");
        int saves = _store.SaveCount;

        // JSON has no number for NaN, so serializing throws. That must happen before the store is
        // touched, which the unchanged text and flush count confirm.
        Assert.Throws<StoredDataException>(() => _cache.SaveData("values", new FixtureValues { Ratio = float.NaN }, addToKeyList: true));
        Assert.Equal(before, _store.GetString("values"));
        Assert.Equal(saves, _store.SaveCount);
    }

    /// <summary>
    /// The cases cover different padding: "é" is two bytes in UTF-8 and ends in one "=", while the
    /// seven bytes of the object leave one over after two groups of three and end in two.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("é", "w6k=")]
    [InlineData("{\"a\":1}", "eyJhIjoxfQ==")]
    public void Base64IsStandardWithPadding(string text, string encoded)
    {
        Assert.Equal(encoded, DataCacheService.EncodeBase64(text));
        Assert.Equal(text, DataCacheService.DecodeBase64(encoded));
    }
}
