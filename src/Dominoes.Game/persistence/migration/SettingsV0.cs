using Dominoes.Engine.Preferences;

namespace Migration;

/// <summary>The settings as older releases kept them: loose values in the preferences store.</summary>
public static class SettingsV0
{
    public const string SoundOnKey = "SoundOn";
    public const string LayoutColorKey = "LayoutColor";

    public static bool IsSound(IPreferencesStore store) => store.GetInt(SoundOnKey) == 1;

    /// <summary>
    /// The old colour's index. A text naming no colour (hand-edited or damaged) falls back to the
    /// first colour rather than failing the conversion; <paramref name="warn"/> hears of it.
    /// </summary>
    public static int ColorIndex(IPreferencesStore store, Action<string>? warn = null)
    {
        string name = store.GetString(LayoutColorKey);
        if (name.Length == 0)
        {
            return 0;
        }
        // Only exact member names: Enum.TryParse would also take "3" or "cyan".
        if (Enum.GetNames<LayoutColorBrimmon>().Contains(name, StringComparer.Ordinal))
        {
            return (int)Enum.Parse<LayoutColorBrimmon>(name);
        }
        warn?.Invoke($"Migration: old {LayoutColorKey} \"{name}\" names no colour; colour index 0 used");
        return 0;
    }

    /// <summary>
    /// An older release left settings behind: either value is stored. Not the values themselves: sound off
    /// (0) with the first colour (Blue, 0) is a choice too, and must not come back as sound on.
    /// </summary>
    public static bool HasObsoleteData(IPreferencesStore store) =>
        store.HasKey(SoundOnKey) || store.GetString(LayoutColorKey).Length > 0;
}
