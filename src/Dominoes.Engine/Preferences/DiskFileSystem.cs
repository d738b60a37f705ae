using System.Runtime.InteropServices;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Preferences;

public sealed class DiskFileSystem : IStoreFileSystem
{
    // The runtime reports a lock another process holds with the errno as the HResult (EWOULDBLOCK), and on
    // Windows as a sharing or lock violation; anything else (a read-only disk, a missing folder) is no lock at all.
    private const int LockHeldLinux = 11;
    private const int LockHeldMacOS = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    public bool Exists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public FileKind Kind(string path) => FileKinds.Of(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    // A temporary file left by a crash, or a link planted in its place, is removed rather than opened: a new file
    // made exclusively never writes through a link into the file it points at.
    public void WriteDurably(string path, byte[] data)
    {
        if (FileKinds.Of(path) != FileKind.Missing) File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    // A rename lives in the folder's entries: until those reach the disk, a power loss can bring the old file back.
    // Windows has no such call for folders and its renames are journalled, so only POSIX systems sync here.
    public void SyncDirectory(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var flags = PosixOpenFlags.Current;
        int fd = Open(folder, PosixOpenFlags.ReadOnly | flags.Directory | flags.CloseOnExec);
        if (fd < 0) throw new IOException($"Cannot open folder {folder} to flush it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0) throw new IOException($"Cannot flush folder {folder} (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            Close(fd);
        }
    }

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    // On Unix the runtime takes an advisory flock for FileShare.None, which a second process cannot get;
    // the lock goes with the process, so a crash never leaves the folder locked.
    public IDisposable? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is LockHeldLinux or LockHeldMacOS or SharingViolation or LockViolation)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
