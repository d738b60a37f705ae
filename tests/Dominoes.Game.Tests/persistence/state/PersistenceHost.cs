using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Persistence;
using Migration;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>A headless application over an in-memory store, with its own data cache service over that store.</summary>
public sealed class PersistenceHost
{
    /// <param name="keptFiles">Where unreadable records are kept as files; inside the store when null.</param>
    public PersistenceHost(MemoryPreferencesStore? store = null, KeptRecordFiles? keptFiles = null)
    {
        Store = store ?? new MemoryPreferencesStore();
        Host = new HeadlessHost(preferences: Store);
        Cache = new DataCacheService(Store, Warnings.Add) { KeptFiles = keptFiles };
        Factory = new PersistenceFactory(Cache);
    }

    public MemoryPreferencesStore Store { get; }

    public HeadlessHost Host { get; }

    public Application App => Host.App;

    /// <summary>The records of <see cref="Store"/>; what the settings and game data made here read and write.</summary>
    public DataCacheService Cache { get; }

    /// <summary>Settings and game data over <see cref="Cache"/>, with the converters of older releases.</summary>
    public PersistenceFactory Factory { get; }

    /// <summary>What the data cache itself warned about (records kept aside).</summary>
    public List<string> Warnings { get; } = [];

    public MemoryLogListener Log => Host.Log;

    public T Add<T>(T component)
        where T : Component => App.CreateNode(typeof(T).Name).AddComponent(component);

    /// <summary>The stored record's JSON text, or null when there is none.</summary>
    public string? RecordJson(string key) =>
        Store.HasKey(key) && Store.GetString(key).Length > 0 ? DataCache.DecodeBase64(Store.GetString(key)) : null;

    public bool Warned(string message) => Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message == message);
}
