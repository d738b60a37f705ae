using System.Runtime.Serialization;
using DominoLogic;

namespace Dominoes.Game.Persistence.State;

/// <summary>One variant's options, statistics and game in progress.</summary>
public sealed class GameStateMode
{
    [DataMember(Name = "number_of_players")]
    public int NumberOfPlayers { get; set; } = 2;

    [DataMember(Name = "goal_score")]
    public int GoalScore { get; set; }

    [DataMember(Name = "mode")]
    public GameMode? Mode { get; set; }

    [DataMember(Name = "statistics")]
    public GameStateModeStatistics Statistics { get; set; } = new();

    /// <summary>The moves of the current hand (or of the game's last hand once it is over), oldest first.</summary>
    [DataMember(Name = "history")]
    public List<HandMove>? History { get; set; }

    /// <summary>
    /// The game as it stood where <see cref="History"/> begins: at the deal, or where a save older than the history
    /// was resumed. Replaying the history on a copy of it gives the game in progress.
    /// </summary>
    [DataMember(Name = "history_start")]
    public GameMode? HistoryStart { get; set; }

    /// <summary>The history's judged plays are in the statistics: a hand reviewed twice counts once.</summary>
    [DataMember(Name = "history_reviewed")]
    public bool HistoryReviewed { get; set; }

    public bool IsSavedGame() => Mode is not null;

    /// <summary>Drops the saved game; one still in progress counts as played and lost.</summary>
    public void ClearSavedGame()
    {
        if (Mode is { IsGameInPorgress: true })
            Statistics.ComputeLoss();
        Mode = null;
    }

    /// <summary>Starts the history afresh from <paramref name="start"/>, a copy of the game the next move is made in.</summary>
    public void BeginHistory(GameMode start)
    {
        HistoryStart = start;
        History = [];
        HistoryReviewed = false;
    }

    public void DropHistory()
    {
        HistoryStart = null;
        History = null;
        HistoryReviewed = false;
    }

    /// <summary>Adds the judged plays of <paramref name="seat"/> in the history to the statistics, once per hand.</summary>
    public void CountReviewedHand(int seat)
    {
        if (HistoryReviewed || History is null) return;
        var judged = History.Where(m => m.Seat == seat && m.Judgement is not null).ToList();
        Statistics.AddReview(judged.Count, judged.Sum(m => m.Judgement!.CostPoints));
        HistoryReviewed = true;
    }

    public void KeepSavingGame(GameMode mode)
    {
        if (!ReferenceEquals(mode, Mode))
            ClearSavedGame();
        Mode = mode;
    }
}
