namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How long one decision may search: a number of sampled deals and, when set, a time limit, whichever comes first.
/// Only unseeded play has a time limit: it keeps a slow machine responsive, but a busy moment would cut a search
/// short and change its answer, so a seeded run counts samples alone and replays move for move.
/// </summary>
public sealed record ExpertBudget(int Samples, TimeSpan? TimeLimit)
{
    /// <summary>Unseeded play: the sample count, capped by the clock.</summary>
    public static ExpertBudget Default { get; } = new(Samples: 1000, TimeLimit: TimeSpan.FromMilliseconds(80));

    /// <summary>The sample count alone: a seeded run gives the same games on any machine, however busy.</summary>
    public static ExpertBudget Replayable { get; } = Default with { TimeLimit = null };

    public static ExpertBudget For(bool seeded) => seeded ? Replayable : Default;
}
