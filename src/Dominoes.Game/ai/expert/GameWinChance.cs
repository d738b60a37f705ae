namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How likely a team is to win the game from where a hand leaves it, by the fitted curve of the game's variant and
/// seat count. A hand that ends the game is worth the game, which points alone do not say.
/// </summary>
public static class GameWinChance
{
    public static double Of(int team, in PlayoutState end) => Of(team, in end, WinChanceTable.Shipped.CurveOf(in end));

    public static double Of(int team, in PlayoutState end, WinChanceCurve curve)
    {
        if (end.Status == PlayoutStatus.GameOver)
            return end.Winner == team ? 1.0 : 0.0;
        double goal = end.GoalScore;
        return curve.Chance(goal - end.ShownScore(team), goal - end.ShownScore(1 - team), goal);
    }
}
