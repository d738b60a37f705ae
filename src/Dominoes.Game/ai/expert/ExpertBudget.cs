namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How long one decision may search: a number of sampled deals and a time limit, whichever comes first. The
/// sample count usually ends it, so a seeded game replays the same; the time limit keeps a slow machine responsive.
/// </summary>
public sealed record ExpertBudget(int Samples, TimeSpan TimeLimit)
{
    public static ExpertBudget Default { get; } = new(Samples: 1000, TimeLimit: TimeSpan.FromMilliseconds(80));

    /// <summary>The sample count alone: a seeded simulation gives the same games on any machine, however busy.</summary>
    public static ExpertBudget Replayable { get; } = Default with { TimeLimit = TimeSpan.MaxValue };
}
