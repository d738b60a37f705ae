using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Game.Tests.Ai.Expert;

public class PlayEvidenceTests
{
    // Seat 1 played 1-5 on ends 3 and 5 and holds two tiles now.
    private const string Table = "p0 0-0 4-6 | p1 3-6 1-5 1-2 | board 3-5 | turn 1";

    // The cases are told by the strong fixed rule, whatever weights are shipped.
    private static readonly PlayoutPolicy HardRule = new(PlayoutWeights.Hard);

    [Theory]
    // Its real hand: 1-5 was the play that kept 3-6 and 1-2 playable.
    [InlineData("3-6 1-2", 0, 0)]
    // With 3-6 and 4-4 beside 1-5 either play keeps one follow-up, and the heavier 3-6 would have gone.
    [InlineData("3-6 4-4", 0, 1)]
    // Seen from seat 1 itself, its own play is no evidence of anything.
    [InlineData("3-6 4-4", 1, 0)]
    public void Mismatches_CountThePlaysAHandWouldNotHaveMade(string handNow, int self, int expected)
    {
        var (mode, knowledge) = AfterPlay();
        var evidence = new PlayEvidence(knowledge.Plays, self, HardRule);
        var deal = PlayoutStateReader.ReadPublic(mode, 0, drawsFromBoneyard: false);
        deal.Hands[1] = Mask(mode, handNow);

        Assert.Equal(expected, evidence.Mismatches(in deal));
    }

    [Fact]
    public void ADraw_ForgetsTheSeatsEarlierPlays()
    {
        var (mode, knowledge) = AfterPlay();
        Assert.Single(knowledge.Plays);

        knowledge.SeatDrew(1, mode.Board);

        Assert.Empty(knowledge.Plays);
    }

    [Fact]
    public void Fill_FavoursDealsThatExplainThePlays()
    {
        var (mode, knowledge) = AfterPlay();
        var sampler = ExpertSearchTests.SamplerFor(mode, 0, knowledge);
        var evidence = new PlayEvidence(knowledge.Plays, 0, HardRule);
        var random = new Random(5);
        int plainMisses = 0, weighedMisses = 0;
        const int deals = 2000;
        for (int i = 0; i < deals; i++)
        {
            var plain = PlayoutStateReader.ReadPublic(mode, 0, drawsFromBoneyard: false);
            sampler.Fill(ref plain, random);
            plainMisses += evidence.Mismatches(in plain);
            var weighed = PlayoutStateReader.ReadPublic(mode, 0, drawsFromBoneyard: false);
            evidence.Fill(sampler, ref weighed, random);
            weighedMisses += evidence.Mismatches(in weighed);
            Assert.Equal(2, PlayoutState.CountOf(weighed.Hands[1]));
        }
        // Some plain deals fail the play, and an unexplained deal is kept a quarter as often as an explained one.
        Assert.True(plainMisses > deals / 10, $"plain deals missed {plainMisses} times");
        Assert.True(weighedMisses < plainMisses / 2, $"weighed {weighedMisses} against plain {plainMisses}");
    }

    private static (GameMode Mode, TableKnowledge Knowledge) AfterPlay()
    {
        var mode = VariantPosition.Create(GameModeType.Block, Table);
        var knowledge = new TableKnowledge();
        var tile = TileText.Find(mode, "1-5");
        knowledge.SeatPlays(mode, 1, tile);
        mode.PlayTurn(mode.Board.Branches.First(branch => branch.Tail.Value == 5).Tail, tile);
        return (mode, knowledge);
    }

    private static uint Mask(GameMode mode, string names) =>
        TileIndex.MaskOf(names.Split(' ').Select(name => TileText.Find(mode, name)).ToList());
}
