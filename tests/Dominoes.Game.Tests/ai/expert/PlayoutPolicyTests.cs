using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.TestSupport;

namespace Dominoes.Game.Tests.Ai.Expert;

public class PlayoutPolicyTests
{
    [Theory]
    // Ends 3 and 5. 1-5 keeps 3-6 and 1-2 playable; the heavier 3-6 would strand both.
    [InlineData(GameModeType.Block, "p0 3-6 1-5 1-2 | board 3-5", "1-5", 5)]
    // Equal follow-ups: the double goes before the heavier tile.
    [InlineData(GameModeType.Block, "p0 3-3 5-6 | board 3-5", "3-3", 3)]
    // Equal follow-ups, no double: the heavier tile.
    [InlineData(GameModeType.Block, "p0 3-6 2-5 | board 3-5", "3-6", 3)]
    // One tile, two ends: the end that leaves 3-6 two ends to join.
    [InlineData(GameModeType.Block, "p0 3-5 3-6 | board 3-4 R4-5", "3-5", 5)]
    // Points come first: 2-5 makes ends 3 and 2 (five) though 1-3 would keep more follow-ups.
    [InlineData(GameModeType.AllFives, "p0 2-5 1-3 1-1 | board 3-5 | later", "2-5", 5)]
    public void TheHardWeights_PreferPointsThenFollowUpsThenDoublesThenPips(GameModeType variant, string position, string tile, int joinedValue)
    {
        var mode = VariantPosition.Create(variant, position);
        var state = PlayoutStateReader.ReadPublic(mode, 0, drawsFromBoneyard: false);

        new PlayoutPolicy(PlayoutWeights.Hard).Choose(in state, state.PlayableOf(0), out int chosen, out int end);

        Assert.Equal(TileIndex.Of(TileText.Find(mode, tile)), chosen);
        Assert.Equal(joinedValue, state.EndValue[end]);
    }
}
