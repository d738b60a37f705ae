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

    private static GameStateModeStatistics Convert(StatisticsV0 old) => new()
    {
        Played = old.GamesPlayed,
        Won = old.GamesWon,
        Lost = old.GamesLost,
        HighestScore = old.HighScore,
    };
}
