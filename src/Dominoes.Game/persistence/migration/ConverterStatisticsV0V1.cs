using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;

namespace Migration;

/// <summary>Converts the per-mode counters of older releases into the statistics of a fresh game state, once.</summary>
public sealed class ConverterStatisticsV0V1 : LayoutConverter, ILegacyStatisticsSource
{
    public const string StatisticsVersionKey = "statistics_version";

    public ConverterStatisticsV0V1(IPreferencesStore store, Action<string>? warn = null)
        : base(StatisticsVersionKey, store, warn)
    {
    }

    public Dictionary<GameModeType, GameStateModeStatistics> GetAllConvertedStatistics() => new()
    {
        [GameModeType.AllFives] = Convert(StatisticsV0.LoadValuesAllFives(Store)),
        [GameModeType.Draw] = Convert(StatisticsV0.LoadValuesDraw(Store)),
        [GameModeType.Block] = Convert(StatisticsV0.LoadValuesBlock(Store)),
    };

    protected override bool HasObsoleteData() => StatisticsV0.HasObsoleteData(Store);

    // The old release counted without bounds, so its counters may have wrapped to negative numbers; they come
    // over within the rules the statistics keep now.
    private GameStateModeStatistics Convert(StatisticsV0 old)
    {
        var statistics = new GameStateModeStatistics
        {
            Played = old.GamesPlayed,
            Won = old.GamesWon,
            Lost = old.GamesLost,
            HighestScore = old.HighScore,
        };
        if (statistics.KeepInRange() is { } fault)
            Warn($"Old statistics out of range ({fault}) were brought back in range.");
        return statistics;
    }
}
