namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// What an Expert seat needs beyond the game itself: the table's public history, whether a blocked seat draws,
/// its own random source (seeded for replays) and its search budget.
/// </summary>
public sealed record ExpertSetting(TableKnowledge Knowledge, bool DrawsFromBoneyard, Random Random, ExpertBudget Budget)
{
    public static ExpertSetting For(DominoLogic.GameMode mode, TableKnowledge? knowledge = null, int? seed = null) =>
        new(knowledge ?? new TableKnowledge(), mode is not DominoLogic.GameModeBlock,
            seed is { } s ? new Random(s) : new Random(), ExpertBudget.Default);
}
