using Dominoes.Engine.Core;
using Dominoes.Engine.Preferences;

namespace Migration;

/// <summary>
/// The version check shared by the converters of one kind of data: a stored version key, else
/// version 0 when the old layout holds data, else nothing to convert (a fresh installation).
/// </summary>
public abstract class LayoutConverter
{
    public const int ObsoletVersion = 0;
    public const int CurrentVersion = 1;

    private readonly Action<string>? _warn;

    /// <param name="store">The store that holds both the old layout and the version key.</param>
    /// <param name="warn">Hears of old values that cannot be converted; by default the current application's log.</param>
    protected LayoutConverter(string versionKey, IPreferencesStore store, Action<string>? warn)
    {
        VersionKey = versionKey;
        Store = store;
        _warn = warn;
    }

    public string VersionKey { get; }

    protected IPreferencesStore Store { get; }

    public int? GetStoredVersion => Store.HasKey(VersionKey) ? Store.GetInt(VersionKey) : null;

    public int? Version => GetStoredVersion ?? (HasObsoleteData() ? ObsoletVersion : null);

    public bool HasToBeConverted => Version is int version && version <= ObsoletVersion;

    /// <summary>
    /// Not flushed here: the converted record's own save flushes the store, so the version and the
    /// converted data reach the disk together and a crash in between converts again instead of losing data.
    /// </summary>
    public void FinishConvertion() => Store.SetInt(VersionKey, CurrentVersion);

    protected abstract bool HasObsoleteData();

    protected void Warn(string message)
    {
        if (_warn != null)
        {
            _warn(message);
        }
        else
        {
            Application.Current?.Log.Warning("Persistence", message);
        }
    }
}
