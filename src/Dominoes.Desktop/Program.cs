/*
 * Turns the command line into an exit code: 2 when parsing fails, 0 after printing the version or
 * help, otherwise what DesktopApp.Run returns, or 1 if it throws.
 */
using Dominoes.Desktop.Hosting;
using Dominoes.Desktop.Options;
using Dominoes.Game.Ui;

namespace Dominoes.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"Dominoes: {error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            Console.Error.WriteLine("Dominoes --help describes each option.");
            return 2;
        }
        // Tested before help, so "--version --help" prints only the version.
        if (options.ShowVersion)
        {
            Console.WriteLine($"Dominoes {GameVersion.Text}");
            return 0;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Help);
            return 0;
        }
        try
        {
            return DesktopApp.Run(options);
        }
        catch (Exception e)
        {
            // Formatting the exception itself prints its type and stack trace, not only its
            // message.
            Console.Error.WriteLine($"Dominoes stopped on an unexpected error: {e}");
            return 1;
        }
    }
}
