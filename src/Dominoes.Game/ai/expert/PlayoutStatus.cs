/*
 * Outcome of a playout so far; SearchTree descends only while it is InProgress.
 */
namespace Dominoes.Game.Ai.Expert;

public enum PlayoutStatus : byte
{
    InProgress,
    MatchOver,
    GameOver,
}
