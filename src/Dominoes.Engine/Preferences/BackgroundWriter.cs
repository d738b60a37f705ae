namespace Dominoes.Engine.Preferences;

/// <summary>
/// One thread that writes what it is handed, in order, so slow disk work never holds up the caller. A newer item
/// handed while one is being written replaces any item still waiting: only the latest is worth writing.
/// </summary>
internal sealed class BackgroundWriter<T> : IDisposable
    where T : class
{
    private readonly object _gate = new();
    private readonly Action<T> _write;
    private readonly Thread _thread;
    private T? _waiting;
    private bool _writing;
    private bool _stopping;

    /// <param name="write">Runs on the writer's thread; it must handle its own failures.</param>
    public BackgroundWriter(Action<T> write, string name)
    {
        _write = write;
        // A background thread, so a process that never flushes still ends; quitting flushes first.
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Items that were replaced by a newer one before their turn came.</summary>
    public int Collapsed { get; private set; }

    public void Post(T item)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            if (_waiting is not null) Collapsed++;
            _waiting = item;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Returns once everything handed so far has been written.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_waiting is not null || _writing) Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
    }

    private void Run()
    {
        while (Take() is { } item)
        {
            try
            {
                _write(item);
            }
            finally
            {
                lock (_gate)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private T? Take()
    {
        lock (_gate)
        {
            while (_waiting is null && !_stopping) Monitor.Wait(_gate);
            var item = _waiting;
            _waiting = null;
            _writing = item is not null;
            return item;
        }
    }
}
