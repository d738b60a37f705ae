using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence.UserSettings;

namespace Migration;

/// <summary>Converts the loose "SoundOn" / "LayoutColor" values of older releases into the settings record, once.</summary>
public sealed class ConverterSettingsV0V1 : LayoutConverter, ILegacySettingsSource
{
    public const string SettingsVersionKey = "settings_version";

    public ConverterSettingsV0V1(IPreferencesStore store, Action<string>? warn = null)
        : base(SettingsVersionKey, store, warn)
    {
    }

    public bool GetIsSound() => SettingsV0.IsSound(Store);

    public int GetColorIndex() => SettingsV0.ColorIndex(Store, Warn);

    protected override bool HasObsoleteData() => SettingsV0.HasObsoleteData(Store);
}
