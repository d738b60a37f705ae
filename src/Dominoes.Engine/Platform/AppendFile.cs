using System.Runtime.InteropServices;
using System.Text;

namespace Dominoes.Engine.Platform;

/// <summary>
/// A file every write of which lands at its end, even while another process writes the same file: on POSIX
/// systems it is opened with O_APPEND and each line goes out in one write(2) call, so two copies of the game
/// logging to one file never write over each other's lines. A FIFO or a device there is refused, never waited on.
/// </summary>
public sealed class AppendFile : ILineFile
{
    private readonly int _descriptor = -1;
    private readonly FileStream? _stream;

    private AppendFile(int descriptor) => _descriptor = descriptor;

    private AppendFile(FileStream stream) => _stream = stream;

    /// <summary>Opens or creates <paramref name="path"/>; throws an IOException saying why it cannot.</summary>
    public static AppendFile Open(string path)
    {
        var kind = FileKinds.Of(path);
        // A link is refused too: lines appended through it would land in whatever file it points at.
        if (kind is FileKind.Special or FileKind.Directory or FileKind.SymbolicLink)
            throw new IOException($"{path} is not a regular file");
        if (OperatingSystem.IsWindows())
            return new AppendFile(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1));
        // Made by the runtime first: open(2) takes the new file's mode as a variadic argument, which macOS on ARM
        // passes where a plain call does not put it.
        if (kind == FileKind.Missing) CreateEmpty(path);
        var flags = PosixOpenFlags.Current;
        // Non-blocking and not through a link, so that a FIFO or a link planted after the check above changes nothing.
        int descriptor = OpenFile(path, PosixOpenFlags.WriteOnly | flags.Append | flags.NonBlock | flags.NoFollow | flags.CloseOnExec);
        if (descriptor < 0) throw new IOException($"Cannot open {path} (errno {Marshal.GetLastPInvokeError()})");
        return new AppendFile(descriptor);
    }

    // Made exclusively: a second copy of the game that made it a moment before is no failure.
    private static void CreateEmpty(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
        }
        catch (IOException) when (FileKinds.Of(path) == FileKind.Regular)
        {
        }
    }

    /// <summary>Writes the line and its line break in one call; throws an IOException when it did not all reach the file.</summary>
    public void WriteLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (_stream is not null)
        {
            _stream.Write(bytes);
            _stream.Flush();
            return;
        }
        long written = Write(_descriptor, bytes, bytes.Length);
        if (written != bytes.Length)
            throw new IOException(written < 0 ? $"write failed (errno {Marshal.GetLastPInvokeError()})" : $"only {written} of {bytes.Length} bytes written");
    }

    public void Dispose()
    {
        _stream?.Dispose();
        if (_descriptor >= 0) Close(_descriptor);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint Write(int descriptor, byte[] buffer, nint count);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
