/*
 * Command-line entry point that looks up the first argument in a table of benchmarks and hands
 * control to the one found, whose return value becomes the process exit code.
 */
namespace Dominoes.Bench;

/// <summary>Measured figures, one command each: <c>dotnet run -c Release --project bench/Dominoes.Bench -- NAME [options]</c>.</summary>
public static class Program
{
    // Each benchmark adds one line here: its command name and its entry point.
    private static readonly Dictionary<string, Func<string[], int>> Commands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["art"] = ArtBench.Run,
        ["startup"] = StartupBench.Run,
        ["save"] = SaveBench.Run,
        ["save-state"] = SaveStateBench.Run,
        ["frame-ticks"] = FrameTicksBench.Run,
        ["simulate"] = SimulateBench.Run,
        ["simulate-actors"] = SimulateActorsBench.Run,
        ["frame"] = FrameBench.Run,
        ["game-frame"] = GameFrameBench.Run,
        ["layout"] = LayoutBench.Run,
        ["read-fuzz"] = ReadFuzzBench.Run,
        ["kill"] = KillBench.Run,
        ["sounds"] = SoundBench.Run,
        ["expert"] = ExpertBench.Run,
        ["playouts"] = PlayoutBench.Run,
        ["store-files"] = StoreFilesBench.Run,
        ["review"] = ReviewBench.Run,
    };

    public static int Main(string[] args)
    {
        // The length test must come first, since the lookup reads args[0]. Names match in any
        // letter case, and an unknown one ends in the usage text and exit code 2.
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine("usage: Dominoes.Bench <command> [options]");
            Console.Error.WriteLine("commands: " + string.Join(", ", Commands.Keys.Order()));
            return 2;
        }
        // The command name is cut off, so "game-frame 500 3" reaches its benchmark as "500" and
        // "3".
        return run(args[1..]);
    }
}
