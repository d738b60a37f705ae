namespace DominoLogic;

public enum GameFinishedReason
{
    /// <summary>The game ended at the end of a match.</summary>
    EmptyHand = 0,

    /// <summary>A score reached the goal in the middle of a match.</summary>
    ScoreGoalReached = 1,
}
