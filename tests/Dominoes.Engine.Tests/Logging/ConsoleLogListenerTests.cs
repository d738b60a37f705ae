/*
 * Feeds one entry of each level to a console listener and checks that debug and info go to the
 * output writer, warnings and errors to the error writer, and that entries below MinimumLevel go
 * nowhere.
 */
using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Tests.Logging;

public sealed class ConsoleLogListenerTests
{
    [Theory]
    [InlineData(LogLevel.Warning, "", "[Warning] T: w|[Error] T: e|")]
    [InlineData(LogLevel.Debug, "[Debug] T: d|[Info] T: i|", "[Warning] T: w|[Error] T: e|")]
    public void InformationReachesTheTerminal_OnlyWhenAskedFor(LogLevel minimum, string expectedOut, string expectedError)
    {
        // A visible line end makes the expected text the same on every platform.
        var output = new StringWriter { NewLine = "|" };
        var error = new StringWriter { NewLine = "|" };
        var listener = new ConsoleLogListener(output, error) { MinimumLevel = minimum };

        foreach (var (level, text) in new[] { (LogLevel.Debug, "d"), (LogLevel.Info, "i"), (LogLevel.Warning, "w"), (LogLevel.Error, "e") })
            listener.OnLog(new LogEntry(level, "T", text));

        Assert.Equal((expectedOut, expectedError), (output.ToString(), error.ToString()));
    }
}
