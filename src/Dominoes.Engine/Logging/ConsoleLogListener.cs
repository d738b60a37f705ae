namespace Dominoes.Engine.Logging;

/// <summary>
/// Writes warnings and errors to standard error and, from <see cref="MinimumLevel"/> up, the rest to standard
/// output. A normal run keeps its information lines in the log file: a player's terminal shows only what went wrong.
/// </summary>
public sealed class ConsoleLogListener : ILogListener
{
    private readonly TextWriter? _out;
    private readonly TextWriter? _error;

    /// <param name="output">Standard output unless given; <paramref name="error"/> likewise for standard error.</param>
    public ConsoleLogListener(TextWriter? output = null, TextWriter? error = null)
    {
        _out = output;
        _error = error;
    }

    public LogLevel MinimumLevel { get; init; } = LogLevel.Warning;

    public void OnLog(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var writer = entry.Level >= LogLevel.Warning ? _error ?? Console.Error : _out ?? Console.Out;
        writer.WriteLine(entry.ToString());
    }
}
