/*
 * Parses the command line of the simulation benchmarks into an immutable record and applies the
 * tile override to a configuration. TryParse starts from defaults and replaces one property per
 * recognised option, stopping at the first error. Options may come in any order, and a repeated
 * one takes its last value. The small Try helpers hold the range and name checks, and their
 * failure is what sends an option to the bad-value case.
 */
using Dominoes.Game.Config;

namespace Dominoes.Bench;

/// <summary>The options of <c>simulate</c>; a bad value yields a message for the user instead of options.</summary>
public sealed record SimulateOptions(
    GameModeType Variant,
    int Players,
    AiDifficultyLevel Team0Level,
    AiDifficultyLevel Team1Level,
    int Games,
    int Seed,
    int? Goal,
    int Runs,
    bool Table,
    int? Tiles = null,
    bool Heaviest = false)
{
    public const string Usage =
        "usage: simulate [--variant AllFives|Draw|Block] [--players 2-4] [--levels TEAM0,TEAM1] [--games N] [--seed S] [--goal G] [--runs R]\n"
        + "                [--tiles N] [--strategy levels|heaviest]   (tiles dealt to each player; heaviest: every seat plays its heaviest playable tile)\n"
        + "       simulate --table [--games N] [--seed S]   (levels: Easy, Normal, Hard, Expert, Greedy, MonteCarlo)";

    public const int DefaultGames = 10_000;
    public const int DefaultTableGames = 2_000;

    public static bool TryParse(string[] args, out SimulateOptions options, out string error)
    {
        // Games stays 0 until the end, because its default depends on whether --table appears
        // anywhere. After a failure, options holds whatever was parsed so far, so callers must
        // look at the result first.
        options = new SimulateOptions(GameModeType.AllFives, 2, AiDifficultyLevel.Hard, AiDifficultyLevel.Easy, 0, 1, null, 5, false);
        error = "";
        int? games = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // The only option without a value, so it is handled before the check that another
            // argument follows.
            if (name == "--table")
            {
                options = options with { Table = true };
                continue;
            }

            // A last argument without a value: "--players" reports a missing value, "foo" an
            // unknown argument.
            if (i + 1 >= args.Length)
            {
                error = $"simulate: {(name.StartsWith("--", StringComparison.Ordinal) ? "missing value for " + name : "unknown argument " + name)}";
                return false;
            }

            // Whatever follows the name is taken as its value, even another option: "--seed
            // --table" reports '--table' as a bad value for --seed.
            string value = args[++i];
            // The guards do the validation. A known name whose guard fails falls through to the
            // list of names further down.
            switch (name)
            {
                case "--variant" when TryVariant(value, out GameModeType variant):
                    options = options with { Variant = variant };
                    break;
                case "--players" when TryInt(value, 2, 4, out int players):
                    options = options with { Players = players };
                    break;
                case "--levels" when TryLevels(value, out AiDifficultyLevel team0, out AiDifficultyLevel team1):
                    options = options with { Team0Level = team0, Team1Level = team1 };
                    break;
                case "--games" when TryInt(value, 1, int.MaxValue, out int count):
                    games = count;
                    break;
                // Any int is accepted, negative ones included.
                case "--seed" when int.TryParse(value, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--goal" when TryInt(value, 1, int.MaxValue, out int goal):
                    options = options with { Goal = goal };
                    break;
                case "--runs" when TryInt(value, 1, 100, out int runs):
                    options = options with { Runs = runs };
                    break;
                case "--tiles" when TryInt(value, 0, 28, out int tiles):
                    options = options with { Tiles = tiles };
                    break;
                case "--strategy" when value.Equals("levels", StringComparison.OrdinalIgnoreCase)
                    || value.Equals("heaviest", StringComparison.OrdinalIgnoreCase):
                    options = options with { Heaviest = value.Equals("heaviest", StringComparison.OrdinalIgnoreCase) };
                    break;
                // Reached only when the guard above failed. A new option must be added here too,
                // or its bad values would be reported as an unknown argument.
                case "--variant" or "--players" or "--levels" or "--games" or "--seed" or "--goal" or "--runs" or "--tiles" or "--strategy":
                    error = $"simulate: bad value '{value}' for {name}";
                    return false;
                default:
                    error = "simulate: unknown argument " + name;
                    return false;
            }
        }

        // An explicit count wins in both modes; otherwise the table gets fewer games per cell, as
        // it plays many cells.
        options = options with { Games = games ?? (options.Table ? DefaultTableGames : DefaultGames) };
        return true;
    }

    /// <summary>The configuration with the dealt tiles per player of <c>--tiles</c>, when given, for every variant.</summary>
    public GameConfig ApplyTo(GameConfig config)
    {
        // Changes the given configuration in place and returns the same object. Null leaves it
        // untouched, while 0 is a real value and is applied.
        if (Tiles is int tiles)
        {
            foreach (GameModeType variant in Enum.GetValues<GameModeType>())
            {
                GameModeConfig mode = config.GetGameMode(variant);
                mode.DrawTilesFor2Players = tiles;
                mode.DrawTilesForMoreThan2Players = tiles;
            }
        }

        return config;
    }

    /// <summary>
    /// Both bounds are inclusive. On a range failure value still holds the parsed number: "5" with
    /// 2 to 4 returns false and 5.
    /// </summary>
    internal static bool TryInt(string text, int min, int max, out int value) =>
        int.TryParse(text, out value) && value >= min && value <= max;

    // Names only: a number would let a value outside the scale (2) slip in.
    internal static bool TryVariant(string text, out GameModeType variant) =>
        TryName(text, out variant);

    internal static bool TryLevels(string text, out AiDifficultyLevel team0, out AiDifficultyLevel team1)
    {
        // Set first because the chain below may stop before team1 is assigned.
        team1 = default;
        string[] parts = text.Split(',');
        // Exactly two names are required: "Hard,Easy" passes, "Hard" and "Hard,Easy,Normal" fail.
        // Split returns at least one part, so parts[0] exists even for empty text.
        return TryName(parts[0], out team0) && parts.Length == 2 && TryName(parts[1], out team1);
    }

    private static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        // Case and surrounding spaces are ignored, so "hard, EASY" works as a pair of levels.
        foreach (T member in Enum.GetValues<T>())
        {
            if (string.Equals(member.ToString(), text.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                value = member;
                return true;
            }
        }

        value = default;
        return false;
    }
}
