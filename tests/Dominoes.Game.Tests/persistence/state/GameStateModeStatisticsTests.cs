/*
 * Pins down how the statistics of a game mode behave at their limits, both while counting and when
 * a stored record is put back in range. The counting tests start just below int.MaxValue, where
 * one more game fits and the next does not. The read-back tests give out-of-range figures and
 * expect a fault text exactly when something had to be changed.
 */
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Tests.Persistence.State;

public sealed class GameStateModeStatisticsTests
{
    [Fact]
    public void CountsStopAtTheirCap_AndStillAddUp()
    {
        // Won and Lost add up to Played. The first win brings Played to int.MaxValue; the second
        // win and the loss then change no count. The score of 120 replaces 90, and 10 does not
        // lower it.
        var statistics = new GameStateModeStatistics { Played = int.MaxValue - 1, Won = int.MaxValue - 2, Lost = 1, HighestScore = 90 };

        statistics.RecordGame(won: true, score: 120);
        statistics.RecordGame(won: true, score: 10);
        statistics.ComputeLoss();

        Assert.Equal((int.MaxValue, int.MaxValue - 1, 1, 120), (statistics.Played, statistics.Won, statistics.Lost, statistics.HighestScore));
    }

    /// <summary>
    /// Negative figures become 0. Played grows to cover its parts, so 2 with 3 won and 4 lost
    /// becomes 7; where that sum would overflow, Lost gives way instead.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 3, 50, 10, 4, 3, 50)]
    [InlineData(-1, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(5, -3, -4, -7, 5, 0, 0, 0)]
    [InlineData(2, 3, 4, 0, 7, 3, 4, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, 1, int.MaxValue, int.MaxValue, 0, 1)]
    public void ARecordReadBack_KeepsWonAndLostWithinPlayed(int played, int won, int lost, int high, int newPlayed, int newWon, int newLost, int newHigh)
    {
        var statistics = new GameStateModeStatistics { Played = played, Won = won, Lost = lost, HighestScore = high };

        string? fault = statistics.KeepInRange();

        Assert.Equal((newPlayed, newWon, newLost, newHigh), (statistics.Played, statistics.Won, statistics.Lost, statistics.HighestScore));
        Assert.Equal((played, won, lost, high) == (newPlayed, newWon, newLost, newHigh), fault is null);
    }

    /// <summary>
    /// Plays and points lost stand or fall together: a negative count, NaN or a negative loss
    /// clears both.
    /// </summary>
    [Theory]
    [InlineData(8, 10.0, 3, 8, 10.0, 3)]
    [InlineData(-2, 4.0, 3, 0, 0.0, 3)]
    [InlineData(5, double.NaN, 0, 0, 0.0, 0)]
    [InlineData(5, -1.0, 25, 0, 0.0, 20)]
    [InlineData(3, 1.5, 22, 3, 1.5, 20)]
    public void ReviewFiguresReadBack_AreKeptSane_AndTheLastTwentyGamesAtMost(int plays, double lost, int games, int newPlays, double newLost, int newGames)
    {
        var statistics = new GameStateModeStatistics { ReviewedPlays = plays, ReviewPointsLost = lost };
        for (int game = 0; game < games; game++) statistics.Recent.Add(new RecentGame { Points = game });

        string? fault = statistics.KeepReviewInRange();

        Assert.Equal((newPlays, newLost, newGames), (statistics.ReviewedPlays, statistics.ReviewPointsLost, statistics.Recent.Count));
        Assert.Equal(plays == newPlays && lost.Equals(newLost) && games == newGames, fault is null);
        // Points number the games from 0, so of 25 games the last must still be 24: trimming to
        // twenty may not drop the newest.
        if (games > 0) Assert.Equal(games - 1, statistics.Recent[^1].Points);
    }

    [Fact]
    public void ReviewedPlays_StopAtTheirCap()
    {
        var statistics = new GameStateModeStatistics { ReviewedPlays = int.MaxValue - 1, ReviewPointsLost = 3 };

        // Five plays do not fit below the cap, so this review is left out whole, points included.
        // The next one fits exactly and brings 3 to 3.5.
        statistics.AddReview(5, 2.5);
        statistics.AddReview(1, 0.5);

        Assert.Equal((int.MaxValue, 3.5), (statistics.ReviewedPlays, statistics.ReviewPointsLost));
    }
}
