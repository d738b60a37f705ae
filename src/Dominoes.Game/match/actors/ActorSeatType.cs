/*
 * Labels an actor's table side; `SeatsOrder`, not the numeric value, maps player index to seat.
 */
namespace Dominoes.Game.Match.Actors;

public enum ActorSeatType
{
    Bottom = 0,
    Top = 1,
    Left = 2,
    Right = 3,
}
