namespace Dominoes.Engine.Logging;

/// <summary>Keeps every message in memory, for tests and for an in-game console.</summary>
public sealed class MemoryLogListener : ILogListener
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void OnLog(in LogEntry entry) => _entries.Add(entry);

    public bool Contains(LogLevel level, string messagePart) =>
        _entries.Exists(e => e.Level == level && e.Message.Contains(messagePart, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
