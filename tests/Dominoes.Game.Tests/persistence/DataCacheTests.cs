/*
 * Checks what the static DataCache face shares and what each DataCacheService keeps to itself. The
 * text steps run with no store behind them. Two services over separate in-memory stores then use
 * the one serializer, while their records, id lists and problem lists stay apart.
 */
using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.UserSettings;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>The static face holds only what every store shares: the serializer and the text steps.</summary>
public sealed class DataCacheTests
{
    private const string Key = Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey;

    [Fact]
    public void TheTextOperationsNeedNoStore()
    {
        Assert.Equal("{\"Ids\":[\"a\"]}", DataCache.Serialize(new DataCache.IdsList { Ids = ["a"] }, pretty: false));
        Assert.Equal(["a"], DataCache.Deserialize<DataCache.IdsList>("{\"Ids\":[\"a\"]}")!.Ids);
        Assert.Equal("[\n    1\n]", DataCache.ConvertToPrettyJson("[1]"));
    }

    [Fact]
    public void ServicesOverTwoStores_ShareTheSerializer_ButNotTheirRecordsOrProblems()
    {
        var firstStore = new MemoryPreferencesStore();
        var secondStore = new MemoryPreferencesStore();
        var warnings = new List<string>();
        var first = new DataCacheService(firstStore);
        // Only this service gets a warning callback, so the single warning expected at the end can
        // come from nothing but its own KeepUnreadable call.
        var second = new DataCacheService(secondStore, warnings.Add);
        var data = new SettingsData { ColorIndex = 2 };

        first.SaveData(Key, data, addToKeyList: true);
        // Written straight to the store, past the service, so the record is not in the Base64 form
        // that SaveData writes.
        secondStore.SetString(Key, "x");
        string? aside = second.KeepUnreadable(Key);

        Assert.Same(DataCache.Serializer, first.Serializer);
        Assert.Same(first.Serializer, second.Serializer);
        // Pins the stored form as Base64 over compact JSON.
        Assert.Equal(DataCache.EncodeBase64(DataCache.Serialize(data, pretty: false)), firstStore.GetString(Key));
        Assert.Equal(2, first.LoadData<SettingsData>(Key)!.ColorIndex);
        Assert.Equal([Key], first.GetIdsList()!.Ids);
        Assert.Null(second.GetIdsList());
        Assert.Equal(Key + DataCacheService.UnreadableSuffix, aside);
        Assert.False(firstStore.HasKey(Key + DataCacheService.UnreadableSuffix));
        Assert.Empty(first.Problems);
        Assert.Equal(Key, Assert.Single(second.Problems).FilePath);
        Assert.Single(warnings);
    }
}
