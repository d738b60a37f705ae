using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Preferences;

/// <summary>The file operations the preferences file store needs, so tests can make them fail.</summary>
public interface IStoreFileSystem
{
    bool Exists(string path);

    long Length(string path);

    /// <summary>What is at the path, links not followed: a FIFO or a device there must never be read.</summary>
    FileKind Kind(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Writes the file and flushes it to the disk before returning.</summary>
    void WriteDurably(string path, byte[] data);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Flushes the folder's entries, so a rename done in it survives a power loss.</summary>
    void SyncDirectory(string folder);

    void Delete(string path);

    void CreateDirectory(string path);

    /// <summary>An exclusive lock held until disposed; null when another process holds it, an IOException when the lock file cannot be had at all.</summary>
    IDisposable? TryLock(string path);
}
