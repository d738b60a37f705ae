using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// What a finished hand came to for the human's side and the other: the pips left in each side's hands (in All
/// Fives to the nearest five, as the rules count them) and the points the side with fewer pips won, the difference.
/// </summary>
public readonly record struct HandOutcome(int MyPips, int OppPips)
{
    public int Points => Math.Abs(MyPips - OppPips);

    /// <summary>The human's side won the hand's points (false too when nobody scored).</summary>
    public bool IWon => MyPips < OppPips;

    public bool TheyWon => OppPips < MyPips;

    public int MyPoints => IWon ? Points : 0;

    public int OppPoints => TheyWon ? Points : 0;

    public static HandOutcome Of(GameLogic mode, int myTeam) =>
        new(mode.GetTeamHandsValue(myTeam), mode.GetTeamHandsValue(myTeam == 0 ? 1 : 0));
}
