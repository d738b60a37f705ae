/*
 * Checks how the old sound and colour settings are recognised and translated, by setting values in
 * a memory store and asking the converter. The converter is built on the still empty store and
 * reads it when asked, so a test can set its values afterwards. Warnings go to a list through the
 * delegate given to it. xUnit creates the class anew for each case, so no stored value or warning
 * carries over.
 */
using Dominoes.Engine.Preferences;
using Migration;

namespace Dominoes.Game.Tests.Persistence.Migration;

public sealed class ConverterSettingsV0V1Tests
{
    private readonly MemoryPreferencesStore _store = new();
    private readonly List<string> _warnings = [];
    private readonly ConverterSettingsV0V1 _converter;

    public ConverterSettingsV0V1Tests() => _converter = new ConverterSettingsV0V1(_store, _warnings.Add);

    /// <summary>
    /// A stored version decides alone: 1 or 2 means no conversion even with old values present, 0
    /// or -1 means conversion even without them. With no version, an old value makes the version 0,
    /// but an empty colour counts as none.
    /// </summary>
    [Theory]
    // settings_version, SoundOn, LayoutColor  =>  stored version, version, to convert
    [InlineData(null, null, null, null, null, false)]
    // Either old value stored is old data, whatever it holds: sound off with the first colour is a choice.
    [InlineData(null, 0, "Blue", null, 0, true)]
    [InlineData(null, 1, null, null, 0, true)]
    [InlineData(null, 0, "Purple", null, 0, true)]
    [InlineData(null, 7, null, null, 0, true)]
    [InlineData(null, -4, null, null, 0, true)]
    [InlineData(null, null, "Teal", null, 0, true)]
    [InlineData(null, null, "", null, null, false)]
    [InlineData(0, null, null, 0, 0, true)]
    [InlineData(-1, 1, "Red", -1, -1, true)]
    [InlineData(1, 1, "Red", 1, 1, false)]
    [InlineData(2, null, null, 2, 2, false)]
    public void TheVersionDecidesWhetherToConvert(int? stored, int? soundOn, string? color, int? storedVersion, int? version, bool convert)
    {
        // A null leaves the key out of the store, which is a different case from a stored 0.
        if (stored is int s) _store.SetInt(ConverterSettingsV0V1.SettingsVersionKey, s);
        if (soundOn is int o) _store.SetInt(SettingsV0.SoundOnKey, o);
        if (color != null) _store.SetString(SettingsV0.LayoutColorKey, color);

        Assert.Equal(storedVersion, _converter.GetStoredVersion);
        Assert.Equal(version, _converter.Version);
        Assert.Equal(convert, _converter.HasToBeConverted);
    }

    /// <summary>
    /// Names map to fixed indexes; a missing or empty name gives 0 without a warning, since no
    /// choice was lost.
    /// </summary>
    [Theory]
    [InlineData("Blue", 0)]
    [InlineData("Red", 1)]
    [InlineData("Purple", 2)]
    [InlineData("Cyan", 3)]
    [InlineData("Black", 4)]
    [InlineData("Pink", 5)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void AnOldColourNameGivesItsIndex(string? name, int index)
    {
        if (name != null) _store.SetString(SettingsV0.LayoutColorKey, name);

        Assert.Equal(index, _converter.GetColorIndex());
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Names must match exactly. Enum.Parse would take "3", " Red" and "Red, Blue" in some form, so
    /// it cannot simply replace the lookup.
    /// </summary>
    [Theory]
    [InlineData("Teal")]
    [InlineData("cyan")]
    [InlineData("3")]
    [InlineData(" Red")]
    [InlineData("Red, Blue")]
    public void AnOldColourNamingNoColourGivesTheFirstAndAWarning(string name)
    {
        _store.SetString(SettingsV0.LayoutColorKey, name);

        Assert.Equal(0, _converter.GetColorIndex());
        Assert.Equal([$"Migration: old LayoutColor \"{name}\" names no colour; colour index 0 used"], _warnings);
    }

    /// <summary>
    /// Any value but 1 reads as off, though a stored 2 or 7 still counts as old data.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyOneMeansSoundOn(int? soundOn, bool sound)
    {
        if (soundOn is int o) _store.SetInt(SettingsV0.SoundOnKey, o);

        Assert.Equal(sound, _converter.GetIsSound());
    }

    [Fact]
    public void FinishingRecordsTheCurrentVersionAndKeepsTheOldValues()
    {
        _store.SetInt(SettingsV0.SoundOnKey, 1);
        _store.SetString(SettingsV0.LayoutColorKey, "Cyan");
        Assert.True(_converter.HasToBeConverted);

        _converter.FinishConvertion();

        Assert.Equal(ConverterSettingsV0V1.CurrentVersion, _store.GetInt(ConverterSettingsV0V1.SettingsVersionKey));
        Assert.False(_converter.HasToBeConverted);
        // The old keys stay readable after finishing; it is the recorded version that turns the
        // conversion off.
        Assert.Equal((true, 3), (_converter.GetIsSound(), _converter.GetColorIndex()));
    }
}
