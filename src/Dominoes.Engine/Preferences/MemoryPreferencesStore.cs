using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Preferences;

/// <summary>The preferences store with its file kept in memory, for tests and for runs that must leave the disk alone.
/// Stores made on the same <see cref="MemoryFileSystem"/> share the file, as stores on one folder share it on disk.</summary>
public sealed class MemoryPreferencesStore : FilePreferencesStore
{
    public MemoryPreferencesStore(MemoryFileSystem? files = null, Logger? log = null)
        : base(DefaultFileName, log ?? new Logger(), files ??= new MemoryFileSystem()) => Files = files;

    /// <summary>Where the file lives: another store made on it reads what this one saved.</summary>
    public MemoryFileSystem Files { get; }
}
