using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Dominoes.Bench;

/// <summary>
/// How long the calling thread has waited, ready to run, for a core (the kernel's run-queue delay in
/// <c>/proc/thread-self/schedstat</c>): what a frame's tick lost to other threads of the process on a shared or
/// pinned core, rather than spent on its own work. Zero where the file is not there.
/// </summary>
public sealed class ThreadWaitClock : IDisposable
{
    private readonly SafeFileHandle? _file;
    private readonly byte[] _buffer = new byte[128];

    /// <summary>Opens the file of the calling thread; read it only from that thread.</summary>
    public ThreadWaitClock()
    {
        try
        {
            _file = File.OpenHandle("/proc/thread-self/schedstat");
        }
        catch (IOException)
        {
            _file = null;
        }
        catch (UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    /// <summary>The thread's run-queue wait so far, in milliseconds.</summary>
    public double WaitedMilliseconds()
    {
        if (_file is null) return 0;
        int read = RandomAccess.Read(_file, _buffer, 0);
        // "cpu-ns wait-ns slices": the second field.
        var fields = Encoding.ASCII.GetString(_buffer, 0, read).Split(' ');
        return fields.Length > 1 && long.TryParse(fields[1], out long ns) ? ns / 1e6 : 0;
    }

    public void Dispose() => _file?.Dispose();
}
