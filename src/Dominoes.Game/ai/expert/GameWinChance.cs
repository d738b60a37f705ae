namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How likely a team is to win the game from the scores after a hand: the lead in points still to make, measured
/// against how much a game's remaining hands usually swing. Points near the goal are worth more than points far from
/// it, and a hand that ends the game is worth the game, which points alone do not say.
/// </summary>
public static class GameWinChance
{
    /// <summary>Points one hand typically brings a side, and their spread, as a share of the goal.</summary>
    private const double HandPointsShare = 0.22;
    private const double SwingShare = 0.2;

    public static double Of(int team, in PlayoutState end)
    {
        if (end.Status == PlayoutStatus.GameOver)
            return end.Winner == team ? 1.0 : 0.0;
        double goal = end.GoalScore;
        double mine = Math.Max(0, goal - end.ShownScore(team));
        double theirs = Math.Max(0, goal - end.ShownScore(1 - team));
        double handsLeft = 0.5 + ((mine + theirs) / (2 * HandPointsShare * goal));
        double spread = SwingShare * goal * Math.Sqrt(handsLeft);
        return 1.0 / (1.0 + Math.Exp(-(theirs - mine) / spread));
    }
}
