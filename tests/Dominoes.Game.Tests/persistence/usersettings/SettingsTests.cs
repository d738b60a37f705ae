/*
 * Checks how the settings component loads, converts, saves and clears its record in a preferences
 * store. Each test prepares a MemoryPreferencesStore, wraps it in a PersistenceHost and adds the
 * settings component, which reads the store as it is added; so the stored values must be in place
 * before AddSettings. Results are read both from the component's properties and from the stored
 * record. Building a second host over the same store stands for restarting the game.
 */
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Tests.Persistence.State;
using Migration;

namespace Dominoes.Game.Tests.Persistence.UserSettings;

public sealed class SettingsTests
{
    private const string Key = Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey;
    /// <summary>
    /// Compared as exact text, so the order and the set of members matter. A new settings member
    /// has to be added here and to the interpolated record in the conversion test.
    /// </summary>
    private const string DefaultsJson = "{\"is_first_session\":true,\"is_sound\":true,\"color_index\":0,\"opponent_pace\":\"Normal\",\"expert_opponents\":false,\"design\":\"Ostrel\"}";

    private static PersistenceHost Host(MemoryPreferencesStore? store = null) => new(store);

    private static Dominoes.Game.Persistence.UserSettings.Settings AddSettings(PersistenceHost host) => host.Add(host.Factory.CreateSettings());

    [Fact]
    public void TheFirstRunWritesTheDefaultsAtOnceAndRecordsNoVersion()
    {
        var host = Host();

        var settings = AddSettings(host);

        // No Save is called before this check: adding the component is enough to write the record
        // and list its key.
        Assert.Equal(DefaultsJson, host.RecordJson(Key));
        Assert.Equal([Key], host.Cache.GetIdsList()!.Ids);
        Assert.False(host.Store.HasKey(ConverterSettingsV0V1.SettingsVersionKey));
        Assert.True(settings.IsFirstSession);
        Assert.Same(settings, Dominoes.Game.Persistence.UserSettings.Settings.Instance);
    }

    /// <summary>
    /// Only a sound value of 1 reads as on, so 2 gives off, and a missing sound beside a colour
    /// also gives off. Versions 0 and -1 still convert. Version 1 stops it: sound off with Red then
    /// gives the defaults, sound on and colour 0, instead of off and 1.
    /// </summary>
    public static TheoryData<int?, string?, int?, bool, int, int?> OldStores() => new()
    {
        // SoundOn, LayoutColor, settings_version  =>  is_sound, color_index, settings_version afterwards
        { 1, "Cyan", null, true, 3, 1 },
        // Sound off with the first colour is a choice too: it is converted, not taken for no old data.
        { 0, "Blue", null, false, 0, 1 },
        { 0, null, null, false, 0, 1 },
        { 0, "Red", null, false, 1, 1 },
        { 1, "Cyan", 0, true, 3, 1 },
        { 1, "Cyan", -1, true, 3, 1 },
        { 0, "Red", 1, true, 0, 1 },
        { null, "Pink", null, false, 5, 1 },
        { 1, null, null, true, 0, 1 },
        { 2, "", null, false, 0, 1 },
        { null, "", null, true, 0, null },
        { 1, "Teal", null, true, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(OldStores))]
    public void OldSettingsAreConvertedOnceWhenThereIsNoRecord(int? soundOn, string? layoutColor, int? version, bool sound, int color, int? versionAfter)
    {
        var store = new MemoryPreferencesStore();
        // A null leaves its key out of the store altogether, which is a different case from a
        // stored 0.
        if (soundOn is int s) store.SetInt(SettingsV0.SoundOnKey, s);
        if (layoutColor != null) store.SetString(SettingsV0.LayoutColorKey, layoutColor);
        if (version is int v) store.SetInt(ConverterSettingsV0V1.SettingsVersionKey, v);
        var host = Host(store);

        var settings = AddSettings(host);

        Assert.Equal($"{{\"is_first_session\":true,\"is_sound\":{(sound ? "true" : "false")},\"color_index\":{color},\"opponent_pace\":\"Normal\",\"expert_opponents\":false,\"design\":\"Ostrel\"}}", host.RecordJson(Key));
        Assert.Equal((sound, color), (settings.IsSound, settings.ColorIndex));
        // An absent version key is turned into null, so it cannot be mistaken for a stored version
        // of 0.
        Assert.Equal(versionAfter, store.HasKey(ConverterSettingsV0V1.SettingsVersionKey) ? store.GetInt(ConverterSettingsV0V1.SettingsVersionKey) : null);
        // The old values stay; the version alone stops a second conversion.
        Assert.Equal(soundOn != null, store.HasKey(SettingsV0.SoundOnKey));
        Assert.Equal(layoutColor != null, store.HasKey(SettingsV0.LayoutColorKey));
    }

    [Fact]
    public void AnOldColourNamingNoColourIsLogged()
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(SettingsV0.SoundOnKey, 1);
        store.SetString(SettingsV0.LayoutColorKey, "Teal");
        var host = Host(store);

        AddSettings(host);

        // An unknown colour becomes index 0, the same as Blue, so the warning is what tells the
        // two apart.
        Assert.True(host.Log.Contains(LogLevel.Warning, "\"Teal\" names no colour"));
    }

    /// <summary>
    /// The first record has no expert_opponents member and must read as false, while its colour
    /// index of 2 is still taken from the record.
    /// </summary>
    [Theory]
    [InlineData("{\"is_first_session\":false,\"is_sound\":true,\"color_index\":2}", false)]
    [InlineData("{\"is_first_session\":false,\"is_sound\":true,\"color_index\":2,\"expert_opponents\":true}", true)]
    public void ARecordFromBeforeTheExpertChoice_ReadsAsAdaptiveOpponents(string json, bool expert)
    {
        var store = new MemoryPreferencesStore();
        store.SetString(Key, Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json)));
        var host = Host(store);

        var settings = AddSettings(host);

        Assert.Equal((2, expert), (settings.ColorIndex, settings.ExpertOpponents));
    }

    [Fact]
    public void AStoredRecordWinsOverOldValues()
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(SettingsV0.SoundOnKey, 1);
        store.SetString(SettingsV0.LayoutColorKey, "Cyan");
        var host = Host(store);
        // The record differs from the old values in both sound and colour: a conversion would give
        // sound on and index 3, not off and 4. The missing version key then shows that no
        // conversion ran.
        host.Cache.SaveData(Key, new SettingsData { IsFirstSession = false, IsSound = false, ColorIndex = 4 }, addToKeyList: true);

        var settings = AddSettings(host);

        Assert.Equal((false, false, 4), (settings.IsFirstSession, settings.IsSound, settings.ColorIndex));
        Assert.False(store.HasKey(ConverterSettingsV0V1.SettingsVersionKey));
    }

    /// <summary>
    /// Each record fails for a different reason, from the base64 layer down to the type of a single
    /// member. The first string names the case in the assertion message.
    /// </summary>
    public static TheoryData<string, string> UnreadableRecords() => new()
    {
        { "not base64", "***" },
        { "truncated JSON", DataCache.EncodeBase64("{\"is_first_session\":false,\"is_so") },
        { "wrong shape", DataCache.EncodeBase64("[false,true,2]") },
        { "member of the wrong kind", DataCache.EncodeBase64("{\"is_sound\":\"yes\"}") },
        { "not UTF-8", Convert.ToBase64String([0x7B, 0xFF, 0x7D]) },
    };

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void AnUnreadableRecordGivesDefaultsAndIsKeptAsideUntilTheNextSaveReplacesIt(string what, string record)
    {
        var host = Host();
        // The record goes straight into the store after the host is built but before the component
        // is added, because adding it is what reads the record.
        host.Store.SetString(Key, record);

        var settings = AddSettings(host);

        Assert.True(host.Warned(Dominoes.Game.Persistence.UserSettings.Settings.ParsingFailedMessage), what);
        Assert.True(host.Log.Contains(LogLevel.Warning, $"kept under \"{Key}.unreadable\""));
        Assert.Equal((true, true, 0), (settings.IsFirstSession, settings.IsSound, settings.ColorIndex));
        Assert.Equal(record, host.Store.GetString(Key + ".unreadable"));
        // Loading leaves the bad record under its own key and only adds a copy beside it. The save
        // below replaces the original, and the copy has to outlive that.
        Assert.Equal(record, host.Store.GetString(Key));

        settings.Save();
        Assert.Equal(DefaultsJson, host.RecordJson(Key));
        Assert.Equal(record, host.Store.GetString(Key + ".unreadable"));
    }

    [Fact]
    public void AnEmptyRecordGivesDefaultsWithNothingToKeep()
    {
        var host = Host();
        host.Store.SetString(Key, "");

        var settings = AddSettings(host);

        Assert.True(host.Warned(Dominoes.Game.Persistence.UserSettings.Settings.ParsingFailedMessage));
        Assert.True(settings.IsSound);
        // Here the parsing warning comes without a copy set aside, unlike the unreadable records
        // above, and the load does not write defaults over the stored value.
        Assert.False(host.Store.HasKey(Key + ".unreadable"));
        Assert.Equal("", host.Store.GetString(Key));
    }

    /// <summary>
    /// What happens between changing a setting and restarting. Pause, Quit and Destroy are expected
    /// to save the change, the other two are not.
    /// </summary>
    public enum Moment
    {
        KilledBeforeAnyPause,
        Pause,
        Resume,
        Quit,
        Destroy,
    }

    [Theory]
    [InlineData(Moment.KilledBeforeAnyPause, true)]
    [InlineData(Moment.Pause, false)]
    [InlineData(Moment.Resume, true)]
    [InlineData(Moment.Quit, false)]
    [InlineData(Moment.Destroy, false)]
    public void AChangeSurvivesARestartOnlyIfItWasSaved(Moment moment, bool soundAfterRestart)
    {
        var host = Host();
        var settings = AddSettings(host);
        // The focus is lost before the setting changes. Losing it afterwards would save the change
        // as a pause, and the Resume case would no longer show what regaining focus does by
        // itself.
        if (moment == Moment.Resume)
        {
            host.Host.Focused = false;
            host.Host.Step();
        }
        settings.IsSound = false;

        switch (moment)
        {
            case Moment.Pause:
                host.Host.Focused = false;
                break;
            case Moment.Resume:
                host.Host.Focused = true;
                break;
            case Moment.Quit:
                host.Host.CloseWindow();
                break;
            case Moment.Destroy:
                host.App.Destroy(settings.Node);
                break;
        }
        // This frame runs in all the cases, so KilledBeforeAnyPause also shows that an ordinary
        // frame does not save.
        host.Host.Step();

        // Only the store is carried over to the new host. Sound was switched off before, so
        // reading it as on means the change was lost and the earlier record was loaded.
        var restarted = AddSettings(Host(host.Store));
        Assert.Equal(soundAfterRestart, restarted.IsSound);
    }

    [Fact]
    public void ClearingAfterAConversionGivesDefaultsWithoutConvertingAgain()
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(SettingsV0.SoundOnKey, 0);
        store.SetString(SettingsV0.LayoutColorKey, "Black");
        var host = Host(store);
        var settings = AddSettings(host);
        Assert.Equal(4, settings.ColorIndex);
        settings.IsFirstSession = false;
        settings.Save();

        // The old values are still in the store at this point. Converting them again would bring
        // back sound off and colour index 4, so the defaults checked below show that the recorded
        // version holds after clearing.
        settings.ClearSettingsData();

        Assert.Equal((true, true, 0), (settings.IsFirstSession, settings.IsSound, settings.ColorIndex));
        Assert.Equal(DefaultsJson, host.RecordJson(Key));
        Assert.Equal([Key], host.Cache.GetIdsList()!.Ids);
        Assert.Equal("Black", store.GetString(SettingsV0.LayoutColorKey));
    }
}
