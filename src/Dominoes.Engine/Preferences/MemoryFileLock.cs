namespace Dominoes.Engine.Preferences;

/// <summary>A lock of <see cref="MemoryFileSystem"/>: let go once, when disposed.</summary>
internal sealed class MemoryFileLock : IDisposable
{
    private Action? _release;

    public MemoryFileLock(Action release) => _release = release;

    public void Dispose()
    {
        _release?.Invoke();
        _release = null;
    }
}
