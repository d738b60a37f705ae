using Dominoes.Engine.Preferences;

namespace Migration;

/// <summary>
/// The four counters an older release kept for one mode under "games_played_" + mode name and the
/// like. Each load returns its own values, so nothing read is left behind in static fields.
/// </summary>
public sealed class StatisticsV0
{
    public const string GamesPlayedPrefix = "games_played_";
    public const string GamesWonPrefix = "games_won_";
    public const string GamesLostPrefix = "games_lost_";
    public const string HighScorePrefix = "high_score_";

    private StatisticsV0(int gamesPlayed, int gamesWon, int gamesLost, int highScore)
    {
        GamesPlayed = gamesPlayed;
        GamesWon = gamesWon;
        GamesLost = gamesLost;
        HighScore = highScore;
    }

    public int GamesPlayed { get; }

    public int GamesWon { get; }

    public int GamesLost { get; }

    public int HighScore { get; }

    public static StatisticsV0 LoadValuesAllFives(IPreferencesStore store) => LoadValues(store, GameModes.MULT_5);

    public static StatisticsV0 LoadValuesDraw(IPreferencesStore store) => LoadValues(store, GameModes.DRAW);

    public static StatisticsV0 LoadValuesBlock(IPreferencesStore store) => LoadValues(store, GameModes.BLOCK);

    public static StatisticsV0 LoadValues(IPreferencesStore store, GameModes mode)
    {
        string name = mode.ToString();
        return new StatisticsV0(
            store.GetInt(GamesPlayedPrefix + name),
            store.GetInt(GamesWonPrefix + name),
            store.GetInt(GamesLostPrefix + name),
            store.GetInt(HighScorePrefix + name));
    }

    public static bool HasObsoleteData(IPreferencesStore store) =>
        // Summed as long: counters near int.MaxValue in two modes would otherwise overflow and stop every start.
        Enum.GetValues<GameModes>().Sum(mode => (long)LoadValues(store, mode).OrOfCounters()) > 0;

    private int OrOfCounters() => GamesPlayed | GamesWon | GamesLost | HighScore;
}
