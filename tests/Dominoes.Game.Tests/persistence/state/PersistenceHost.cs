using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Engine;
using Dominoes.Game.Persistence;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>
/// A headless application over an in-memory store, with the data cache pointed at it. Tests that use
/// it share the data cache's static face, so they run in the data cache's collection.
/// </summary>
public sealed class PersistenceHost : IDisposable
{
    public const string Collection = "DataCacheTests";

    public PersistenceHost(MemoryPreferencesStore? store = null)
    {
        Store = store ?? new MemoryPreferencesStore();
        Host = new HeadlessHost(preferences: Store);
        DataCache.Configure(Store, Warnings.Add);
    }

    public MemoryPreferencesStore Store { get; }

    public HeadlessHost Host { get; }

    public Application App => Host.App;

    /// <summary>What the data cache itself warned about (records kept aside).</summary>
    public List<string> Warnings { get; } = [];

    public MemoryLogListener Log => Host.Log;

    public T Add<T>(T component)
        where T : Component => App.CreateNode(typeof(T).Name).AddComponent(component);

    /// <summary>The stored record's JSON text, or null when there is none.</summary>
    public string? RecordJson(string key) =>
        Store.HasKey(key) && Store.GetString(key).Length > 0 ? DataCache.DecodeBase64(Store.GetString(key)) : null;

    public bool Warned(string message) => Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message == message);

    public void Dispose() => DataCache.Reset();
}
