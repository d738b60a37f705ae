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

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void Save();

    /// <summary>Returns once every <see cref="Save"/> so far is on disk; a store that writes at once has nothing to wait for.</summary>
    void Flush()
    {
    }
}
