using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Ui.Menu;

namespace Dominoes.Game.Tests.Scenes;

/// <summary>The settings and game data the scenes make read and report through the service the host hands in.</summary>
public sealed class SharedServicesTests
{
    [Fact]
    public void UnreadableRecordsAtStart_AreKeptAsideByTheHandedInService()
    {
        const string settingsKey = Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey;
        var store = new MemoryPreferencesStore();
        store.SetString(settingsKey, "***");
        store.SetString(GameConfigCatalog.GameStateKey, DataCache.EncodeBase64("[1,2,3]"));
        var m = new MenuHost(store);

        m.ToMenu();

        Assert.Equal([GameConfigCatalog.GameStateKey, settingsKey], m.Cache.Problems.Select(p => p.FilePath).Order());
    }
}
