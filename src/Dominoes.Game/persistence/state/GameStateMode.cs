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

    public bool IsSavedGame() => Mode is not null;

    /// <summary>Drops the saved game; one still in progress counts as played and lost.</summary>
    public void ClearSavedGame()
    {
        if (Mode is { IsGameInPorgress: true })
            Statistics.ComputeLoss();
        Mode = null;
    }

    public void KeepSavingGame(GameMode mode)
    {
        if (!ReferenceEquals(mode, Mode))
            ClearSavedGame();
        Mode = mode;
    }
}
