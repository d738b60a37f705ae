using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence.UserSettings;

namespace Migration;

/// <summary>Converts the loose "SoundOn" / "LayoutColor" values of older releases into the settings record, once.</summary>
public sealed class ConverterSettingsV0V1 : LayoutConverter, ILegacySettingsSource
{
    public const string SettingsVersionKey = "settings_version";

    private static ConverterSettingsV0V1? _instance;

    public ConverterSettingsV0V1(IPreferencesStore? store = null, Action<string>? warn = null)
        : base(SettingsVersionKey, store, warn)
    {
    }

    /// <summary>Created on first use; it holds no store, so it needs no reset between tests.</summary>
    public static ConverterSettingsV0V1 Instance => _instance ??= new ConverterSettingsV0V1();

    public bool GetIsSound() => SettingsV0.IsSound(Store);

    public int GetColorIndex() => SettingsV0.ColorIndex(Store, Warn);

    protected override bool HasObsoleteData() => SettingsV0.HasObsoleteData(Store);
}
