namespace Dominoes.Engine.Logging;

/// <summary>A logger bound to one channel name, kept by the subsystem that writes to it.</summary>
public sealed class LogChannel
{
    private readonly Logger _logger;

    public LogChannel(Logger logger, string name)
    {
        _logger = logger;
        Name = name;
    }

    public string Name { get; }

    public void Debug(string message) => _logger.Write(LogLevel.Debug, Name, message);
    public void Info(string message) => _logger.Write(LogLevel.Info, Name, message);
    public void Warning(string message) => _logger.Write(LogLevel.Warning, Name, message);
    public void Error(string message, Exception? exception = null) => _logger.Write(LogLevel.Error, Name, message, exception);
}
