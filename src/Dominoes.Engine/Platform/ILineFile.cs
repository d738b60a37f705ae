namespace Dominoes.Engine.Platform;

/// <summary>A file written a whole line at a time; a write that fails throws an IOException.</summary>
public interface ILineFile : IDisposable
{
    void WriteLine(string line);
}
