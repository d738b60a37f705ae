/*
 * Receives each entry Logger lets through, synchronously, inside its Write call.
 */
namespace Dominoes.Engine.Logging;

public interface ILogListener
{
    void OnLog(in LogEntry entry);
}
