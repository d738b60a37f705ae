namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// What the playout policy weighs in a move: points made now (All Fives), the hand's (tile, end) pairs that still fit
/// afterwards, a double, the pips, and whether the next seat, an opponent, is left with nothing to play.
/// </summary>
public readonly record struct PlayoutWeights(double Points, double FollowUps, double Double, double Pips, double Block)
{
    /// <summary>The strong fixed rule as weights: points, then follow-ups, then a double, then pips, each dwarfing the next.</summary>
    public static PlayoutWeights Hard { get; } = new(Points: 1000, FollowUps: 30, Double: 13, Pips: 1, Block: 0);

    public double this[int index] => index switch
    {
        0 => Points,
        1 => FollowUps,
        2 => Double,
        3 => Pips,
        4 => Block,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public const int Count = 5;

    public static readonly string[] Names = ["points", "followUps", "double", "pips", "block"];

    public PlayoutWeights With(int index, double value) => index switch
    {
        0 => this with { Points = value },
        1 => this with { FollowUps = value },
        2 => this with { Double = value },
        3 => this with { Pips = value },
        4 => this with { Block = value },
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
