using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// One variant's counters. They hold 0 ≤ won, lost and won + lost ≤ played: a count stops at the largest number
/// it can hold instead of wrapping to a negative one, and <see cref="KeepInRange"/> mends a record read from storage.
/// </summary>
public sealed class GameStateModeStatistics
{
    [DataMember(Name = "played")]
    public int Played { get; set; }

    [DataMember(Name = "won")]
    public int Won { get; set; }

    [DataMember(Name = "lost")]
    public int Lost { get; set; }

    [DataMember(Name = "highest")]
    public int HighestScore { get; set; }

    /// <summary>The player's plays judged in reviewed hands.</summary>
    [DataMember(Name = "reviewed_plays")]
    public int ReviewedPlays { get; set; }

    /// <summary>Expected points those plays gave away against the Expert's choices, all together.</summary>
    [DataMember(Name = "review_points_lost")]
    public double ReviewPointsLost { get; set; }

    /// <summary>The last finished games, oldest first, at most <see cref="RecentLimit"/>.</summary>
    [DataMember(Name = "recent")]
    public List<RecentGame> Recent { get; set; } = [];

    public const int RecentLimit = 20;

    /// <summary>Average points given away per reviewed play; none before any review.</summary>
    public double? AverageReviewCost => ReviewedPlays > 0 ? ReviewPointsLost / ReviewedPlays : null;

    public void AddRecent(bool won, int points, int opponentPoints)
    {
        Recent ??= [];
        Recent.Add(new RecentGame { Won = won, Points = points, OpponentPoints = opponentPoints });
        if (Recent.Count > RecentLimit) Recent.RemoveRange(0, Recent.Count - RecentLimit);
    }

    /// <summary>Counts a finished game; once played is at its cap the counts stay as they are, keeping their sum within it.</summary>
    public void RecordGame(bool won, int score)
    {
        HighestScore = Math.Max(HighestScore, score);
        if (Played == int.MaxValue) return;
        Played++;
        if (won) Won++;
        else Lost++;
    }

    public void ComputeLoss() => RecordGame(won: false, score: 0);

    /// <summary>Puts counters that break the rule above back in range; says what was wrong, or null when nothing was.</summary>
    public string? KeepInRange()
    {
        string before = $"played {Played}, won {Won}, lost {Lost}, highest {HighestScore}";
        Won = Math.Max(Won, 0);
        Lost = Math.Max(Lost, 0);
        HighestScore = Math.Max(HighestScore, 0);
        // Games won and lost were certainly played: the count of games played is what falls short.
        Lost = (int)Math.Min(Lost, (long)int.MaxValue - Won);
        Played = Math.Max(Played, Won + Lost);
        string after = $"played {Played}, won {Won}, lost {Lost}, highest {HighestScore}";
        return before == after ? null : before;
    }

    /// <summary>Adds reviewed plays and the points they gave away; the count stops at its cap as the others do.</summary>
    public void AddReview(int plays, double pointsLost)
    {
        if (plays <= 0 || ReviewedPlays > int.MaxValue - plays) return;
        ReviewedPlays += plays;
        ReviewPointsLost += Math.Max(0, pointsLost);
    }

    /// <summary>The review's figures and the recent games made sane; says what was wrong, or null when nothing was.</summary>
    public string? KeepReviewInRange()
    {
        string? fault = null;
        if (ReviewedPlays < 0 || !double.IsFinite(ReviewPointsLost) || ReviewPointsLost < 0)
        {
            fault = $"{ReviewedPlays} plays costing {ReviewPointsLost}";
            ReviewedPlays = 0;
            ReviewPointsLost = 0;
        }
        Recent ??= [];
        int games = Recent.Count;
        Recent.RemoveAll(game => game is null);
        if (Recent.Count > RecentLimit) Recent.RemoveRange(0, Recent.Count - RecentLimit);
        if (Recent.Count != games) fault = (fault is null ? "" : fault + ", ") + $"{games} recent games";
        return fault;
    }
}
