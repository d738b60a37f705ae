using Dominoes.Engine.Preferences;

namespace Dominoes.SaveLoop;

/// <summary>
/// One version of the file's content: the number, and a payload whose length and text both follow from it, so a
/// file mixing two versions, or cut short, reads as no version at all.
/// </summary>
public static class VersionRecord
{
    public const string VersionKey = "version";
    public const string PayloadKey = "payload";

    public static string Payload(int version) => string.Concat(Enumerable.Repeat(version.ToString("x8") + ";", 200 + version % 300));

    public static void Write(IPreferencesStore store, int version)
    {
        store.SetInt(VersionKey, version);
        // Made by the writer, as the game's records are, so a kill can land while the writer is making it.
        store.SetStringLater(PayloadKey, () => Payload(version));
    }

    /// <summary>The version the store holds; 0 for an empty store; -1 when its content belongs to no version.</summary>
    public static int Read(IPreferencesStore store)
    {
        if (!store.HasKey(VersionKey)) return store.HasKey(PayloadKey) ? -1 : 0;
        int version = store.GetInt(VersionKey);
        return store.GetString(PayloadKey) == Payload(version) ? version : -1;
    }
}
