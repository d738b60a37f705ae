namespace Dominoes.Game.Tests.Ui.Support;

/// <summary>The positions the screen tests open (see <see cref="GameScreen.Open"/>); the human sits in seat 0.</summary>
internal static class ScreenPositions
{
    /// <summary>Draw: the board shows 5 and 6, which no tile of the human's takes; the next three draws do not fit either.</summary>
    public const string HumanMustDraw =
        "p0 0-0 0-1 0-2 1-1 1-2 2-2 0-3 | p1 3-3 3-4 4-4 1-4 2-4 3-5 4-6 | board 5-6 | boneyard 1-3 2-3 0-4 ... | later";

    /// <summary>Draw: the same table with the hands swapped and the computer to play, so the computer draws three times.</summary>
    public const string ComputerMustDraw =
        "p0 3-3 3-4 4-4 1-4 2-4 3-5 4-6 | p1 0-0 0-1 0-2 1-1 1-2 2-2 0-3 | board 5-6 | boneyard 1-3 2-3 0-4 ... | turn 1 | later";

    /// <summary>Draw: the human's 0-5 alone fits the 5; thirteen tiles in the boneyard.</summary>
    public const string HumanPlaysInDraw =
        "p0 0-5 0-0 0-1 0-2 1-1 1-2 2-2 | p1 3-3 3-4 4-4 1-4 2-4 3-5 4-6 | board 5-6 | later";

    /// <summary>
    /// All Fives: ends 2 and 6 on two tiles; the human's 2-6 takes either, 2-3 and 5-6 one each, the doubles and 0-1 none.
    /// </summary>
    public const string HumanPlaysInAllFives =
        "p0 2-6 2-3 5-6 0-0 1-1 0-1 3-3 | p1 0-2 0-3 0-4 1-2 1-3 1-4 3-4 | board 2-4 R4-6 | ends 2,6 | later";

    /// <summary>All Fives: the game's first play, the human's, on an empty table; the human holds the highest double.</summary>
    public const string HumanOpensAllFives =
        "p0 6-6 2-3 0-1 1-4 3-5 2-2 0-5 | p1 5-5 4-4 1-2 0-3 2-6 1-6 3-4";

    /// <summary>Block: ends 3 and 4; the human's 3-5 and 4-6 fit, and six of the computer's seven tiles.</summary>
    public const string HumanPlaysInBlock =
        "p0 3-5 4-6 0-0 1-1 1-2 0-2 2-2 | p1 0-1 0-3 0-4 1-3 1-4 2-3 2-4 | board 3-4 | later";

    /// <summary>Block: the same table with the computer to play.</summary>
    public const string ComputerPlaysInBlock =
        "p0 3-5 4-6 0-0 1-1 1-2 0-2 2-2 | p1 0-1 0-3 0-4 1-3 1-4 2-3 2-4 | board 3-4 | turn 1 | later";
}
