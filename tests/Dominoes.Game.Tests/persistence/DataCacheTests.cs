using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>The static face: the only tests that touch its shared state, so they run as one collection.</summary>
[Collection(nameof(DataCacheTests))]
public sealed class DataCacheTests : IDisposable
{
    public void Dispose() => DataCache.Reset();

    [Fact]
    public void WithoutAStoreTheRecordOperationsSaySoAndTheTextOperationsStillWork()
    {
        DataCache.Reset();
        var error = Assert.Throws<InvalidOperationException>(() => DataCache.HasData("settings"));
        Assert.Equal("DataCache has no preferences store: call DataCache.Configure first", error.Message);
        Assert.Equal("{\"Ids\":[\"a\"]}", DataCache.Serialize(new DataCache.IdsList { Ids = ["a"] }, pretty: false));
        Assert.Equal(["a"], DataCache.Deserialize<DataCache.IdsList>("{\"Ids\":[\"a\"]}")!.Ids);
        Assert.Equal("[\n    1\n]", DataCache.ConvertToPrettyJson("[1]"));
    }

    [Fact]
    public void ConfiguredItWorksOverTheGivenStore()
    {
        var store = new MemoryPreferencesStore();
        var warnings = new List<string>();
        DataCache.Configure(store, warnings.Add, FixtureSerializers.Create());

        DataCache.SaveData("settings", new FixtureSettings { ColorIndex = 2 }, addToKeyList: true);
        Assert.Equal(2, DataCache.LoadData<FixtureSettings>("settings")!.ColorIndex);
        Assert.Equal(["settings"], DataCache.GetIdsList()!.Ids);
        Assert.Single(DataCache.GetSnapshot(pretty: false).Entries);

        store.SetString("settings", "x");
        Assert.Equal("settings.unreadable", DataCache.KeepUnreadable("settings"));
        Assert.Single(warnings);
        DataCache.RemoveData("settings");
        Assert.False(DataCache.HasData("settings"));
    }
}
