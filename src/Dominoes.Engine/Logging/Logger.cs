/*
 * Every logging call, direct or through a LogChannel, ends in Write, which filters by level,
 * builds one LogEntry and hands it to the listeners in the order they were added.
 */
namespace Dominoes.Engine.Logging;

/// <summary>Routes messages to its listeners; messages below <see cref="MinimumLevel"/> are dropped.</summary>
public sealed class Logger
{
    public const string DefaultChannel = "Game";

    private readonly List<ILogListener> _listeners = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public IReadOnlyList<ILogListener> Listeners => _listeners;

    public void AddListener(ILogListener listener)
    {
        // A listener held twice would receive each message twice.
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(ILogListener listener) => _listeners.Remove(listener);

    /// <summary>
    /// The new channel keeps a reference to this logger, so later changes to the level or the
    /// listeners reach it too.
    /// </summary>
    public LogChannel Channel(string name) => new(this, name);

    public void Write(LogLevel level, string channel, string message, Exception? exception = null)
    {
        // This check runs before the listeners' own, so a listener with a lower minimum still does
        // not see what is dropped here.
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, channel, message, exception);
        // The count is read again on each pass, so a listener added during OnLog also gets this
        // entry.
        for (int i = 0; i < _listeners.Count; i++)
        {
            // A failing listener must not take the game (or the other listeners) down with it.
            try { _listeners[i].OnLog(entry); }
            catch (Exception) { }
        }
    }

    public void Debug(string channel, string message) => Write(LogLevel.Debug, channel, message);
    public void Info(string channel, string message) => Write(LogLevel.Info, channel, message);
    public void Warning(string channel, string message) => Write(LogLevel.Warning, channel, message);
    public void Error(string channel, string message, Exception? exception = null) => Write(LogLevel.Error, channel, message, exception);

    public void Info(string message) => Write(LogLevel.Info, DefaultChannel, message);
    public void Warning(string message) => Write(LogLevel.Warning, DefaultChannel, message);
    public void Error(string message, Exception? exception = null) => Write(LogLevel.Error, DefaultChannel, message, exception);
}
