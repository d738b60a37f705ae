namespace Dominoes.Game.Persistence.State;

/// <summary>The stored words of a hand's moves.</summary>
public static class HandMoveKind
{
    public const string Play = "play";
    public const string Draw = "draw";
    public const string Pass = "pass";
}
