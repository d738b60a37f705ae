using System.Runtime.InteropServices;

namespace Dominoes.Engine.Platform;

/// <summary>
/// Tells a regular file from a FIFO, a device or a socket before the game opens it: the runtime's own checks say
/// only "exists", and reading a FIFO waits for a writer that never comes. Linux asks the kernel (statx, whose
/// layout is the same on every processor); elsewhere only links and folders are told apart.
/// </summary>
public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int NotImplemented = 38;

    public static FileKind Of(string path) => OperatingSystem.IsLinux() ? OfOnLinux(path) : OfManaged(path);

    private static FileKind OfOnLinux(string path)
    {
        var buffer = new byte[StatxSize];
        int result;
        try
        {
            result = Statx(CurrentFolder, path, DoNotFollowLinks, WantType, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than glibc 2.28 has no statx: links and folders are still told apart.
            return OfManaged(path);
        }
        if (result != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotAFolder) return FileKind.Missing;
            if (errno == NotImplemented) return OfManaged(path);
            throw new IOException($"Cannot look at {path} (errno {errno})", errno);
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            LinkType => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
    }

    private static FileKind OfManaged(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
