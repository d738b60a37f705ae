namespace Dominoes.Game.Ai.Expert;

/// <summary>What an open end's tile adds to the All Fives count.</summary>
public enum EndKind : byte
{
    /// <summary>An ordinary tile: its open half.</summary>
    Plain,

    /// <summary>A double that is not the spinner: both halves, once per tile.</summary>
    Double,

    /// <summary>The spinner's end along the line: both halves, once.</summary>
    SpinnerLine,

    /// <summary>The spinner's untouched side end: nothing.</summary>
    SpinnerSide,
}
