/*
 * Tells a board's branches apart; Top and Bottom leave the spinner's sides.
 */
namespace DominoLogic;

public enum BranchType
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
