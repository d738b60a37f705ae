using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.State;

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

    public void ComputeLoss()
    {
        Played++;
        Lost++;
    }
}
