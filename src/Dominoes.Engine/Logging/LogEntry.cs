namespace Dominoes.Engine.Logging;

/// <summary>One logged message: its level, its channel (the subsystem that wrote it) and an optional error.</summary>
public readonly record struct LogEntry(LogLevel Level, string Channel, string Message, Exception? Exception = null)
{
    public override string ToString() =>
        Exception is null ? $"[{Level}] {Channel}: {Message}" : $"[{Level}] {Channel}: {Message}{Environment.NewLine}{Exception}";
}
