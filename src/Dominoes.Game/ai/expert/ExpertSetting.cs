namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// What an Expert seat needs beyond the game itself: the table's public history, whether a blocked seat draws,
/// its own random source (seeded for replays) and its search budget.
/// </summary>
public sealed record ExpertSetting(TableKnowledge Knowledge, bool DrawsFromBoneyard, Random Random, ExpertBudget Budget)
{
    public static ExpertSetting For(DominoLogic.GameMode mode, TableKnowledge? knowledge = null, int? seed = null) =>
        new(knowledge ?? new TableKnowledge(), mode is not DominoLogic.GameModeBlock,
            seed is { } s ? new Random(s) : FreshRandom(), ExpertBudget.For(seeded: seed is not null));

    /// <summary>A seat's sampling source: drawn from the game's seed when there is one, so a seeded game replays.</summary>
    public static Random RandomOfSeat(int? gameSeed, int seat) =>
        gameSeed is { } seed ? new Random(unchecked((seed * 31) + seat)) : FreshRandom();

#pragma warning disable RS0030 // an unseeded game's Expert samples from fresh entropy
    private static Random FreshRandom() => new();
#pragma warning restore RS0030
}
