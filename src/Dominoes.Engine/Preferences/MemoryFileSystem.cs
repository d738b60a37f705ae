/*
 * Keeps each file as a byte array under its exact, case-sensitive path, and held locks as a set of
 * paths; folders are not modelled, so the calls about them do nothing.
 */
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Preferences;

/// <summary>Files held in memory, failing as the disk's would when a file is missing; every write is durable at once.</summary>
public sealed class MemoryFileSystem : IStoreFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _locks = new(StringComparer.Ordinal);

    public bool Exists(string path) => _files.ContainsKey(path);

    public long Length(string path) => Get(path).Length;

    public FileKind Kind(string path) => Exists(path) ? FileKind.Regular : FileKind.Missing;

    public byte[] ReadAllBytes(string path) => (byte[])Get(path).Clone();

    /// <summary>
    /// Copied here and again on reading, so a caller that changes its array cannot alter the stored
    /// file.
    /// </summary>
    public void WriteDurably(string path, byte[] data) => _files[path] = (byte[])data.Clone();

    public void Replace(string source, string destination)
    {
        // Get throws on a missing source before anything changes, so a failed rename leaves the
        // destination as it was.
        var data = Get(source);
        _files.Remove(source);
        _files[destination] = data;
    }

    public void SyncDirectory(string folder) { }

    public void Delete(string path) => _files.Remove(path);

    public void CreateDirectory(string path) { }

    /// <summary>
    /// Add returns false for a path already held, which gives null; disposing the lock frees the
    /// path.
    /// </summary>
    public IDisposable? TryLock(string path) => _locks.Add(path) ? new MemoryFileLock(() => _locks.Remove(path)) : null;

    private byte[] Get(string path) =>
        _files.TryGetValue(path, out var data) ? data : throw new FileNotFoundException($"Could not find file '{path}'.", path);
}
