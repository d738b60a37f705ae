using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Persistence.UserSettings;

namespace Migration;

/// <summary>
/// The persistence services as the game's scenes add them, all over one <see cref="DataCacheService"/>:
/// a fresh game state takes the statistics of an older release, and first settings its loose values,
/// through converters that read the same store. Tests that want no conversion build the services bare.
/// </summary>
public sealed class PersistenceFactory(DataCacheService cache)
{
    public DataCacheService Cache { get; } = cache;

    public ConverterStatisticsV0V1 StatisticsConverter { get; } = new(cache.Store);

    public ConverterSettingsV0V1 SettingsConverter { get; } = new(cache.Store);

    public GameData CreateGameData() => new() { Cache = Cache, LegacyStatistics = StatisticsConverter };

    public Settings CreateSettings() => new() { Cache = Cache, Converter = SettingsConverter };
}
