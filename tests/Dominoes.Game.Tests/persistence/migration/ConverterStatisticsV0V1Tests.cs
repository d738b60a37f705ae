/*
 * Checks how the old play counters are found, mapped to game modes and brought into range. Each
 * test writes counters to a memory store under their old key names, then asks the converter, which
 * reads the store at that moment. Recording the version ends the conversion without removing the
 * old counters.
 */
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using Migration;

namespace Dominoes.Game.Tests.Persistence.Migration;

public sealed class ConverterStatisticsV0V1Tests
{
    private readonly MemoryPreferencesStore _store = new();
    private readonly ConverterStatisticsV0V1 _converter;

    public ConverterStatisticsV0V1Tests() => _converter = new ConverterStatisticsV0V1(_store);

    /// <summary>
    /// A counter of zero is no sign of old data, and neither are keys with another mode name or
    /// other casing. A stored version 1 outweighs any counter, while version 0 asks for conversion
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "high_score_DRAW=5" }, true)]
    [InlineData(new[] { "games_lost_BLOCK=1" }, true)]
    [InlineData(new[] { "games_won_MULT_5=2" }, true)]
    [InlineData(new[] { "games_played_MULT_5=0", "high_score_BLOCK=0" }, false)]
    [InlineData(new[] { "games_played_ALL_FIVES=9", "games_played_mult_5=9" }, false)]
    [InlineData(new[] { "statistics_version=1", "games_played_DRAW=3" }, false)]
    [InlineData(new[] { "statistics_version=0" }, true)]
    public void OldCountersAreConvertedWhileNoVersionSaysOtherwise(string[] values, bool convert)
    {
        foreach (var value in values)
        {
            // Attributes take constants only, so each row packs a key and its number into one
            // string.
            var parts = value.Split('=');
            _store.SetInt(parts[0], int.Parse(parts[1]));
        }

        Assert.Equal(convert, _converter.HasToBeConverted);
    }

    [Fact]
    public void EveryOldCounterLandsInItsModeAndMember()
    {
        string[] names = ["MULT_5", "DRAW", "BLOCK"];
        for (int mode = 0; mode < names.Length; mode++)
        {
            // The twelve numbers all differ, so a swapped mode or member shows: mode 1 gives 59,
            // 12, 13 and 14. Played stays above won plus lost, so nothing is adjusted on the way.
            _store.SetInt("games_played_" + names[mode], 50 * mode + 9);
            _store.SetInt("games_won_" + names[mode], 10 * mode + 2);
            _store.SetInt("games_lost_" + names[mode], 10 * mode + 3);
            _store.SetInt("high_score_" + names[mode], 10 * mode + 4);
        }

        var converted = _converter.GetAllConvertedStatistics();

        // The old name MULT_5 becomes AllFives, and the modes must come out in this order.
        Assert.Equal([GameModeType.AllFives, GameModeType.Draw, GameModeType.Block], converted.Keys);
        Assert.Equal([(9, 2, 3, 4), (59, 12, 13, 14), (109, 22, 23, 24)], converted.Values.Select(s => (s.Played, s.Won, s.Lost, s.HighestScore)));
    }

    [Fact]
    public void ItIsWhatTheGameStateAsksForLegacyStatistics()
    {
        // Goes through the interface because that is how the game data reaches the converter.
        ILegacyStatisticsSource source = _converter;
        _store.SetInt("games_played_DRAW", 1);
        Assert.True(source.HasToBeConverted);

        source.FinishConvertion();

        Assert.Equal(1, _store.GetInt(ConverterStatisticsV0V1.StatisticsVersionKey));
        Assert.False(source.HasToBeConverted);
        Assert.Equal(1, _store.GetInt("games_played_DRAW"));
    }

    /// <summary>
    /// Negative counters become 0, then played is raised to won plus lost if it is smaller: 4
    /// played with 3 won and 2 lost gives 5. In the second row that sum passes int.MaxValue, so
    /// played stops there.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MinValue, -5, -1, int.MaxValue, 0, 0, 0)]
    [InlineData(-2, int.MaxValue, 3, 7, int.MaxValue, int.MaxValue, 0, 7)]
    [InlineData(4, 3, 2, 0, 5, 3, 2, 0)]
    public void OldCountersThatWrapped_ComeOverInRange(int played, int won, int lost, int high, int newPlayed, int newWon, int newLost, int newHigh)
    {
        _store.SetInt("games_played_MULT_5", played);
        _store.SetInt("games_won_MULT_5", won);
        _store.SetInt("games_lost_MULT_5", lost);
        _store.SetInt("high_score_MULT_5", high);

        var statistics = _converter.GetAllConvertedStatistics()[GameModeType.AllFives];

        Assert.Equal((newPlayed, newWon, newLost, newHigh), (statistics.Played, statistics.Won, statistics.Lost, statistics.HighestScore));
    }
}
