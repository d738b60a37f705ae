namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// A seed drawn from everything a seat knows of a position (its hand, the table, the hand sizes, the voids and the
/// plays kept) and nothing it cannot see, so a search seeded with it answers the same each time it is asked.
/// </summary>
public static class SeedOfPosition
{
    public static int Of(in PlayoutState root, int seat, ReadOnlySpan<int> sizes, int boneyard, TableKnowledge? knowledge)
    {
        // FNV-1a over the known facts: stable from run to run, unlike HashCode.
        ulong hash = 14695981039346656037UL;
        void Mix(long value) => hash = unchecked((hash ^ (ulong)value) * 1099511628211UL);
        Mix(seat);
        Mix(root.Hands[seat]);
        Mix(root.EndCount);
        for (int e = 0; e < root.EndCount; e++)
            Mix((root.EndValue[e] << 16) | ((int)root.EndKindOf[e] << 8) | (byte)root.EndTile[e]);
        Mix(root.SpinnerTile);
        Mix(root.SpinnerLineJoins);
        Mix(root.TeamScore[0]);
        Mix(root.TeamScore[1]);
        Mix(root.GoalScore);
        Mix(root.PassesInRow);
        Mix(boneyard);
        for (int s = 0; s < sizes.Length; s++)
        {
            Mix(sizes[s]);
            Mix(knowledge?.VoidsOf(s) ?? 0);
        }
        foreach (var play in knowledge?.Plays ?? [])
            Mix((play.Seat << 8) | play.Tile);
        return unchecked((int)(hash ^ (hash >> 32)));
    }
}
