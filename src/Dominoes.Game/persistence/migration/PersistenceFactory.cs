using Migration;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Persistence.State;

namespace Migration;

/// <summary>
/// The persistence services as the game's scenes add them: a fresh game state takes the statistics
/// of an older release through <see cref="ConverterStatisticsV0V1"/>. Tests build them bare instead.
/// </summary>
public static class PersistenceFactory
{
    public static GameData CreateGameData() => new() { LegacyStatistics = ConverterStatisticsV0V1.Instance };

    public static Settings CreateSettings() => new() { Converter = ConverterSettingsV0V1.Instance };
}
