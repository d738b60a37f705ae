namespace Dominoes.Engine.Preferences;

/// <summary>
/// The key-value store the game keeps its records in. Changes live in memory until
/// <see cref="Save"/> writes them out.
/// </summary>
public interface IPreferencesStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// Sets a text made only when first read or written: a store that writes in the background makes it on its
    /// writer thread, off the caller's frame. <paramref name="produce"/> may run on any thread, so it must read
    /// only what nothing changes afterwards.
    /// </summary>
    void SetStringLater(string key, Func<string> produce) => SetString(key, produce());

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void Save();

    /// <summary>Returns once every <see cref="Save"/> so far is on disk; a store that writes at once has nothing to wait for.</summary>
    void Flush()
    {
    }
}
