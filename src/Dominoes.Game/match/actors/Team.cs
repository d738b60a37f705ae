/*
 * Numbers the two teams 0 and 1; GetOpponent returns 0 for any input but 0, so -1 also gives 0.
 */
namespace Dominoes.Game.Match.Actors;

public static class Team
{
    public const int Team0 = 0;
    public const int Team1 = 1;

    public static int GetOpponent(int team) => team == Team0 ? Team1 : Team0;
}
